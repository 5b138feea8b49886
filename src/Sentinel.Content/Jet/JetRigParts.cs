using Sentinel.Engine.Core;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Kits.Flight;

namespace Sentinel.Content.Jet;

/// <summary>What <see cref="JetRig.Build"/> makes: the jet (inactive until it takes over), its camera rig and its fireball launch point.</summary>
public sealed record JetRigParts(GameObject Jet, FlightView View, PlayerController Controller, Transform FireballPoint);
