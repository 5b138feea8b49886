/*
 * Tells which one of three value types a SettingValue holds.
 */
namespace Sentinel.Engine.Storage;

public enum SettingKind { Int, Float, String }
