using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The soft slime in the real window: at rest, the frame a poke lands in, held still and squished flat, a run of
/// frames as it jiggles back, pulled and flung, and the same at 1080 x 1920. The pictures land in the test output's
/// "looks" folder for review; the checks read the slime's outline off the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SlimeLookTests(HostFixture fixture)
{
    private const string BlueSlime = "Blue_Simple_Slime";
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    [WindowFact]
    public void A_poke_dents_the_slime_in_its_own_frame_and_it_settles_back_without_ringing()
    {
        Directory.CreateDirectory(Looks);
        var finger = new WindowFinger(fixture);
        Slime_GameManager.Instance.slime_name = "Blue";
        fixture.Load(BuildIndex.SlimePlay);
        NoBubbles();
        fixture.Advance(2.5);
        var rest = Save("slime-play-rest");
        var restTop = TopOfSlime(rest);

        var top = fixture.Run(() => Body().Centre) + new Vector2(0f, 0.75f);
        finger.Press(top);
        var poked = Save("slime-poke-frame");
        Assert.True(TopOfSlime(poked) - restTop >= 8, $"the top moved down {TopOfSlime(poked) - restTop} px in the press's frame");
        finger.Release();

        var tops = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            fixture.Frame();
            var shot = fixture.Capture();
            tops.Add(TopOfSlime(shot));
            if (i % 6 == 0)
            {
                shot.Save(Path.Combine(Looks, $"slime-poke-after-{i:00}.png"));
            }
        }
        // After half a second it is back within two pixels of rest and stays there: no ringing on.
        Assert.All(tops.Skip(30), t => Assert.InRange(t, restTop - 2, restTop + 2));
    }

    [WindowFact]
    public void Held_still_the_slime_squishes_flat_and_pulled_it_stretches_after_the_finger()
    {
        Directory.CreateDirectory(Looks);
        var finger = new WindowFinger(fixture);
        Slime_GameManager.Instance.slime_name = "Blue";
        fixture.Load(BuildIndex.SlimePlay);
        fixture.Advance(2.5);
        Save("slime-play-bubbles");
        NoBubbles();
        var restHeight = HeightOfSlime(fixture.Capture());

        var middle = fixture.Run(() => Body().Centre);
        finger.Press(middle);
        for (var i = 0; i < 36; i++)
        {
            finger.Move(middle);
        }
        var squished = Save("slime-squished");
        Assert.True(HeightOfSlime(squished) < restHeight * 0.85, $"held still it is {HeightOfSlime(squished)} px high, at rest {restHeight}");

        finger.Drag(new Vector2(1.2f, 1.6f), 10);
        Save("slime-pulled");
        finger.Drag(new Vector2(-1.6f, 2.6f), 4);
        finger.Release();
        fixture.Advance(0.15);
        Save("slime-flung");
        var frames = 0;
        while (!fixture.Run(() => Body().IsResting) && frames++ < 360)
        {
            fixture.Frame();
        }
        Save("slime-landed");
        Assert.True(frames < 300, $"the flung slime took {frames / 60.0:0.0} s to come to rest, at {fixture.Run(() => Body().Centre)}");
    }

    [WindowFact]
    public void At_1080_by_1920_the_slimes_outline_is_a_smooth_curve_at_rest_and_squished()
    {
        Directory.CreateDirectory(Looks);
        var finger = new WindowFinger(fixture);
        Slime_GameManager.Instance.slime_name = "Blue";
        fixture.Run(() => fixture.Host.Resize(1080, 1920));
        try
        {
            fixture.Load(BuildIndex.SlimePlay);
            NoBubbles();
            fixture.Advance(2.5);
            var rest = Save("slime-1080-rest");
            Assert.True(Kink(rest) <= 3, $"the outline turns {Kink(rest)} px at a corner");

            var middle = fixture.Run(() => Body().Centre);
            finger.Press(middle);
            for (var i = 0; i < 36; i++)
            {
                finger.Move(middle);
            }
            var squished = Save("slime-1080-squished");
            Assert.True(Kink(squished) <= 3, $"squished, the outline turns {Kink(squished)} px at a corner");
            finger.Drag(middle + new Vector2(0.9f, 1.2f), 8);
            Save("slime-1080-pulled");
            finger.Release();
        }
        finally
        {
            fixture.Run(() => fixture.Host.Resize(540, 960));
            fixture.Settle();
        }
    }

    /// <summary>The bubbles are blue like the slime: the pictures that are measured leave them out.</summary>
    private void NoBubbles() => fixture.Run(() => fixture.Host.Runtime.World.Find("particles")!.SetActive(false));

    private ISoftBody Body() => fixture.Host.Runtime.World.Find(BlueSlime)!.GetBehaviour<ISoftBody>()!;

    private Screenshot Save(string name)
    {
        var shot = fixture.Capture();
        shot.Save(Path.Combine(Looks, name + ".png"));
        return shot;
    }

    /// <summary>The blue slime's pixels: clearly bluer than the pink wall, the cream table and the brown outline.</summary>
    private static bool IsSlime(Color c) => c.B > c.R + 40 && c.B > 150;

    /// <summary>The body's centre in the picture's pixels.</summary>
    private (int X, int Y) CentrePixel() => fixture.Run(() =>
    {
        var c = Body().Centre;
        var p = fixture.Host.Runtime.CameraRig.WorldToScreen(new System.Numerics.Vector3(c, 0f));
        return ((int)p.X, (int)p.Y);
    });

    private int PixelsPerUnit => fixture.Run(() => (int)fixture.Host.Runtime.CameraRig.PixelsPerUnit);

    /// <summary>Walks from inside the slime along a column until three pixels in a row are not slime: the outline.</summary>
    private static int Edge(Screenshot shot, int x, int fromY, int step)
    {
        var misses = 0;
        for (var y = fromY; y >= 0 && y < shot.Height; y += step)
        {
            misses = IsSlime(shot[x, y]) ? 0 : misses + 1;
            if (misses == 3)
            {
                return y - (2 * step);
            }
        }
        return fromY;
    }

    /// <summary>The outline's dark brown, antialiased edges included, and nothing of the wall, the table or the slime.</summary>
    private static bool IsOutline(Color c) => c.R + c.G + c.B < 360 && c.R > c.B;

    /// <summary>The top of the outline: the first outline pixel met coming down the column from well above the slime.</summary>
    private int TopOfSlime(Screenshot shot, int dx = 0)
    {
        var (x, y) = CentrePixel();
        for (var row = Math.Max(0, y - (PixelsPerUnit * 3 / 2)); row < y; row++)
        {
            if (IsOutline(shot[x + dx, row]))
            {
                return row;
            }
        }
        return y;
    }

    private int HeightOfSlime(Screenshot shot)
    {
        var (x, y) = CentrePixel();
        var clear = PixelsPerUnit * 35 / 100;
        return Edge(shot, x, y + clear, 1) - Edge(shot, x, y - clear, -1);
    }

    /// <summary>
    /// The largest bend of the top outline between neighbouring stretches of a few pixels, beyond the curve's own
    /// smooth turning, over the middle half of the slime: a corner of the mesh would show as a jump in slope.
    /// </summary>
    private int Kink(Screenshot shot)
    {
        var step = PixelsPerUnit / 16;
        var half = PixelsPerUnit * 6 / 10;
        var worst = 0;
        for (var dx = -half; dx + (2 * step) <= half; dx += 2)
        {
            var a = TopOfSlime(shot, dx);
            var b = TopOfSlime(shot, dx + step);
            var c = TopOfSlime(shot, dx + (2 * step));
            worst = Math.Max(worst, Math.Abs(a - (2 * b) + c));
        }
        return worst;
    }
}
