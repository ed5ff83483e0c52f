using System.Numerics;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Platform.Scene.Components;
using BusyFingers.PlayThrough.Stage;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>
/// Every level stands as its file places it: nothing starts inside a side wall, a plank or another bottle (the
/// physics would shove it out on the first steps, and a bottle pressed to a wall cannot be pushed into it), and
/// nothing a child must see is cut by the stage edge.
/// </summary>
public class LevelLayoutTests
{
    /// <summary>The side walls stand at ±2.7; a bottle's drawing keeps this far inside, so its body never leans on them.</summary>
    private const float ClearOfWalls = 2.62f;

    /// <summary>A star is drawn about 0.7 across and a cap 0.4: closer than these they overlap where the level starts.</summary>
    private const float StarReach = 0.2f;
    private const float CapReach = 0.5f;

    [Fact]
    public void Every_level_stands_still_where_its_file_puts_it_and_whole_on_the_stage_before_the_first_tap()
    {
        var edges = new StageEdges(SpriteFrames.Content);
        var faults = new List<string>();
        for (var index = BottleLevels.First; index <= BottleLevels.Last; index++)
        {
            var host = LevelPlayer.Boot(index);
            var level = LevelPlayer.Manager(host).Level!;
            host.Advance(1.0);
            foreach (var c in level.Containers)
            {
                var look = edges.BoundsOf(host.Find($"Bottles/{c.Name}/Look"))!.Value;
                if (look.Left < -ClearOfWalls || look.Right > ClearOfWalls)
                {
                    faults.Add($"level {index}: {c.Name} reaches x {look.Left:0.00} to {look.Right:0.00}, too near a side wall");
                }
                var at = host.Find($"Bottles/{c.Name}").Position;
                if (Vector2.Distance(new Vector2(at.X, at.Y), c.At) > 0.002f)
                {
                    faults.Add($"level {index}: {c.Name} was pushed from ({c.At.X}, {c.At.Y}) to ({at.X:0.000}, {at.Y:0.000})");
                }
            }
            faults.AddRange(edges.Find(host.Runtime.World, host.Runtime.Camera).Select(f => $"level {index}: {f}"));
            for (var n = 0; n < level.Stars.Count; n++)
            {
                var star = new Vector3(level.Stars[n].At, 0f);
                foreach (var c in level.Containers)
                {
                    var bottle = host.Find($"Bottles/{c.Name}");
                    var cap = host.Find($"Bottles/{c.Name}/Cap").Position;
                    var local = bottle.InverseTransformPoint(star);
                    var box = ((Body2D)bottle.Body!).Colliders[0];
                    var inBottle = MathF.Abs(local.X - box.Offset.X) < box.Size.X / 2 + StarReach && MathF.Abs(local.Y - box.Offset.Y) < box.Size.Y / 2 + StarReach;
                    if (inBottle || Vector3.Distance(star, cap) < CapReach)
                    {
                        faults.Add($"level {index}: star {n + 1} at ({star.X}, {star.Y}) starts on {c.Name}{(inBottle ? "" : "'s cap")}, half hidden");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
