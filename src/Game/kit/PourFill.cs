using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>An object scaled during a pour: to a scale, or along x only (a bag emptying sideways).</summary>
public sealed record PourFill(string Name, Vector3 Scale, Ease Ease = Ease.OutQuad, bool XOnly = false);
