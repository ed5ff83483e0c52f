using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A sprite clipped to another object's sprite shows only inside that sprite's own shape, not its box.</summary>
[Collection(WindowCollection.Name)]
public sealed class MaskTests(HostFixture fixture)
{
    private static readonly Color Background = new(0xA8, 0xD8, 0xFF);

    [WindowFact]
    public void A_clipped_sprite_shows_only_inside_the_round_mask()
    {
        fixture.Load(TestScenes.Mask);
        var masked = fixture.Capture();
        masked.Save(Path.Combine(fixture.Folder, "mask.png"));
        fixture.Run(() => fixture.Host.Runtime.World.Find("Box")!.SpriteRenderer!.ClipTo = null);
        fixture.Frame(0);
        var whole = fixture.Capture();

        // The ball is drawn 3 units (288 pixels) across at the stage's centre (270, 480); the box is wider and lower.
        var centre = new Point(270, 480);
        var corner = new Point(130, 600);
        Assert.Equal(whole[centre.X, centre.Y], masked[centre.X, centre.Y]);
        Assert.NotEqual(Background, whole[corner.X, corner.Y]);
        Assert.Equal(Background, masked[corner.X, corner.Y]);
        // Inside the ball's square box but outside its circle: a box-shaped clip would show the box here.
        var diagonal = new Point(390, 600);
        Assert.NotEqual(Background, whole[diagonal.X, diagonal.Y]);
        Assert.Equal(Background, masked[diagonal.X, diagonal.Y]);
    }
}
