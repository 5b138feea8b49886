/*
 * PointerTracker picks one phase per frame, checking Began before Ended.
 */
namespace Sentinel.Engine.Input;

public enum PointerPhase { Began, Moved, Stationary, Ended }
