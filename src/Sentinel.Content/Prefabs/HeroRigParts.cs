using Sentinel.Content.Models;
using Sentinel.Game.Hero;

namespace Sentinel.Content.Prefabs;

/// <summary>What <see cref="HeroRig.Build"/> puts on the robot: its controller, the game's extension, the orbit camera and the model.</summary>
public sealed record HeroRigParts(HeroCtrl HeroCtrl, HeroControllerExtension HeroControllerExtension, HeroCamera HeroCamera, RobotModel Model);
