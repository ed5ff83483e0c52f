using System.Numerics;
using BusyFingers.Game.Studio;
using BusyFingers.Platform.Scene;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>
/// The three tool categories count coverage dots through the real pointer: each dot the tip passes over counts once,
/// the category is applied on the frame the count reaches its threshold (36 lip dots, 185 cheek dots, 100 lash dots)
/// and never one dot short of it, and a new colour makes every dot count again from 0.
/// </summary>
public class CoverageTests
{
    public static TheoryData<string, string, string, int, float[]> Zones => new()
    {
        { "Lipstick_Button", "Lipstick", "Lipstick", 36, [StudioPlay.Lips.X, StudioPlay.Lips.Y, 0.48f, 0.28f] },
        { "Blushon_Button", "Blushon", "Makeup_Stick", 185, [StudioPlay.LeftCheek.X, StudioPlay.LeftCheek.Y, 0.46f, 0.33f, StudioPlay.RightCheek.X, StudioPlay.RightCheek.Y, 0.46f, 0.33f] },
        { "Maskara_Button", "Maskara", "Maskara", 100, [StudioPlay.LeftLashes.X, StudioPlay.LeftLashes.Y, 0.66f, 0.42f, StudioPlay.RightLashes.X, StudioPlay.RightLashes.Y, 0.66f, 0.42f] },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void Each_dot_counts_once_and_the_colour_goes_on_at_the_threshold(string button, string category, string tool, int threshold, float[] zones)
    {
        var s = StudioHost.Open();
        var row = Brand_Makeup_Simple.RubCategories.Single(r => r.Tool.Name == tool);
        var dots = (SceneObject)s.Studio.DotsOf(row.Tool)!;
        Assert.True(dots.ChildCount >= threshold, $"{dots.ChildCount} dots cannot reach {threshold}");
        s.OpenCategory(button);
        s.Choose(category, "Purple");
        s.Host.Advance(0.3);

        s.TakeTool(tool);
        var appliedAt = -1;
        var frames = 0;
        var counts = new List<int>();
        foreach (var point in Sweep(zones))
        {
            s.TipTo(point, row.Tool.TipCenter);
            frames++;
            var gone = dots.Children.Count(d => !d.ActiveSelf);
            var count = row.Count(s.Studio);
            counts.Add(count);
            Assert.Equal(gone, count); // a dot counts once, however often the tip passes over it
            // The count is checked on the frame the tip rubs: applied exactly once it reaches the threshold, never before.
            Assert.Equal(count >= threshold, row.Applied(s.Studio));
            if (row.Applied(s.Studio))
            {
                appliedAt = count;
                break;
            }
        }
        s.Host.Release();

        Assert.True(appliedAt >= threshold, $"the zone was never applied after {frames} frames of rubbing");
        Assert.Contains(threshold - 1, counts); // one dot short was reached, and left the zone bare
        Assert.False(dots.ActiveSelf);
        Assert.Equal("studio/" + row.FacePrefix + "Purple", s.Host.Find(row.FinalLayer).SpriteRenderer!.Sprite);
        Assert.Null(s.Host.Find(tool).GetBehaviour<Brand_SimpleMakup_Drag>());

        s.Choose(category, "Yellow");
        s.Host.Frames(1);
        Assert.Equal(0, row.Count(s.Studio));
        Assert.False(row.Applied(s.Studio));
        Assert.True(dots.ActiveSelf);
        Assert.All(dots.Children, d => Assert.True(d.ActiveSelf));
        Assert.Equal("studio/" + row.FacePrefix + "Purple", s.Host.Find(row.FinalLayer).SpriteRenderer!.Sprite); // the old colour stays until the new one is on
        Assert.Equal("studio/" + row.FacePrefix + "Yellow", s.Host.Find(row.ColourLayer).SpriteRenderer!.Sprite);
    }

    /// <summary>Rows back and forth over each zone, in small steps, a little past its edges.</summary>
    private static IEnumerable<Vector2> Sweep(float[] zones)
    {
        for (var z = 0; z < zones.Length; z += 4)
        {
            var centre = new Vector2(zones[z], zones[z + 1]);
            var radii = new Vector2(zones[z + 2], zones[z + 3]);
            const int Rows = 11;
            for (var row = 0; row < Rows; row++)
            {
                var y = centre.Y + (radii.Y * (-1f + (2f * row / (Rows - 1))));
                for (var step = 0; step <= 40; step++)
                {
                    var t = step / 40f;
                    var x = row % 2 == 0 ? centre.X - radii.X + (2f * radii.X * t) : centre.X + radii.X - (2f * radii.X * t);
                    yield return new Vector2(x, y);
                }
            }
        }
    }
}
