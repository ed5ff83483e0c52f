/*
 * Judges a particle stream by counting pixels in a screenshot of the shared window. Stream loads
 * the scene afresh, sets the material name, lets half a second of game time pass and returns the
 * counts. The test calls it with a known name, then an unknown one, and compares the colours
 * found.
 */
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A particle stream drawn with its material's sprite, and with its preset's own when the material's name is unknown.</summary>
[Collection(WindowCollection.Name)]
public sealed class MaterialLookTests(HostFixture fixture)
{
    private static readonly Color Background = new(0xA8, 0xD8, 0xFF);
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    private static bool IsRed(Color c) => c.R > 170 && c.G < 120 && c.B < 120;

    private (int Red, int Drawn) Stream(string? material, string picture)
    {
        fixture.Load(TestScenes.Material);
        // Set before Settle, whose zero-length frames wait for the new picture without using up
        // game time.
        fixture.Run(() => fixture.Host.Runtime.World.Find("Stream")!.Emitter!.Texture = material);
        fixture.Settle();
        fixture.Advance(0.5);
        var shot = fixture.Capture();
        Directory.CreateDirectory(Looks);
        shot.Save(Path.Combine(Looks, picture));
        var red = 0;
        var drawn = 0;
        foreach (var c in shot.Pixels)
        {
            red += IsRed(c) ? 1 : 0;
            // Whatever is neither background nor side bar counts as drawn, red or not.
            drawn += c != Background && c != Desktop.Rendering.StageView.BarColour ? 1 : 0;
        }
        return (red, drawn);
    }

    [WindowFact]
    public void The_stream_takes_its_materials_picture_and_keeps_its_own_when_the_material_is_missing()
    {
        var (red, drawn) = Stream("Red/Red_ball", "material-red.png");
        Assert.True(red > 100, $"only {red} red pixels in a stream drawn with red balls");

        var (redWithout, drawnWithout) = Stream("1/_Material1", "material-missing.png");
        // No red at all here shows that the preset's own picture has none, so the red counted
        // above came from the material.
        Assert.Equal(0, redWithout);
        Assert.True(drawnWithout > 100, $"the stream without a material shows only {drawnWithout} pixels");
        Assert.True(drawn > 100);
        Assert.Null(fixture.Run(() => fixture.Host.Runtime.World.Find("Stream")!.Emitter!.Texture));
    }
}
