using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A sprite cut out by the sprites under another object: bites out of a cake, the inverse of a clip.</summary>
[Collection(WindowCollection.Name)]
public sealed class CutOutTests(HostFixture fixture)
{
    private static readonly Color Background = new(0x3A, 0x7D, 0x44);
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>A world point of the 540 x 960 stage (96 pixels a unit, the origin in the middle) in window pixels.</summary>
    private static Point At(float x, float y) => new((int)MathF.Round(270 + (96 * x)), (int)MathF.Round(480 - (96 * y)));

    private Screenshot Shot(string name)
    {
        fixture.Frame(0);
        var shot = fixture.Capture();
        Directory.CreateDirectory(Looks);
        shot.Save(Path.Combine(Looks, name + ".png"));
        return shot;
    }

    [WindowFact]
    public void Bites_cut_their_own_shape_out_of_the_cake_bites_added_later_too_and_the_cutters_stay_unseen()
    {
        fixture.Load(TestScenes.CutOut);
        var world = fixture.Host.Runtime.World;
        var bitten = Shot("cutout-one-bite");

        fixture.Run(() =>
        {
            // A bite as the game takes one: a copy of the template placed under the bites container.
            var bite = fixture.Host.Runtime.Scenes.Instantiate(world.Find("DepthMask")!, world.Find("Bites"));
            bite.Position = new System.Numerics.Vector3(0.5f, -1.5f, 0f);
        });
        var twice = Shot("cutout-two-bites");
        fixture.Run(() => world.Find("Cake")!.SpriteRenderer!.CutOutBy = null);
        var whole = Shot("cutout-whole");

        var bite1 = At(0f, 1f);
        var bite2 = At(0.5f, -1.5f);
        var beside = At(0f, 0.4f);       // 0.6 from the first bite's centre, outside its 0.44 radius
        var corner = At(0.4f, 1.4f);     // inside the bite's square, outside its circle
        var template = At(0f, -1f);      // the template outside the container cuts nothing
        foreach (var p in (Point[])[bite1, bite2, beside, corner, template])
        {
            Assert.NotEqual(Background, whole[p.X, p.Y]);
        }
        Assert.Equal(Background, bitten[bite1.X, bite1.Y]);
        Assert.Equal(whole[bite2.X, bite2.Y], bitten[bite2.X, bite2.Y]);
        Assert.Equal(Background, twice[bite2.X, bite2.Y]);
        Assert.Equal(Background, twice[bite1.X, bite1.Y]);
        foreach (var p in (Point[])[beside, corner, template])
        {
            Assert.Equal(whole[p.X, p.Y], twice[p.X, p.Y]);
        }
        // The plate is not cut: only the sprite that asks for it is.
        var plate = At(0f, -3.5f);
        Assert.Equal(whole[plate.X, plate.Y], twice[plate.X, plate.Y]);
    }

    /// <summary>A cake not bitten yet: its cutter holds no shape, and the cake shows whole, as with no cut-out at all.</summary>
    [WindowFact]
    public void A_sprite_whose_cutter_holds_no_shape_yet_is_drawn_whole()
    {
        fixture.Load(TestScenes.CutOut);
        var world = fixture.Host.Runtime.World;
        fixture.Run(() => world.Find("Bite1")!.SetActive(false));
        var unbitten = Shot("cutout-no-bite");
        fixture.Run(() => world.Find("Cake")!.SpriteRenderer!.CutOutBy = null);
        var whole = Shot("cutout-whole-again");

        foreach (var p in (Point[])[At(0f, 1f), At(0f, 0f), At(0.5f, -1.5f), At(1f, 2f)])
        {
            Assert.NotEqual(Background, whole[p.X, p.Y]);
            Assert.Equal(whole[p.X, p.Y], unbitten[p.X, p.Y]);
        }
    }

    [WindowFact]
    public void A_sprite_both_clipped_and_cut_shows_inside_its_mask_but_not_where_it_is_cut()
    {
        fixture.Load(TestScenes.CutOut);
        var world = fixture.Host.Runtime.World;
        fixture.Run(() =>
        {
            var plate = world.Find("Plate")!;
            plate.LocalPosition = new System.Numerics.Vector3(0f, 1f, 0f);
            plate.LocalScale = new System.Numerics.Vector3(3f, 3f, 1f);
            plate.SpriteRenderer!.Enabled = false;
            world.Find("Cake")!.SpriteRenderer!.ClipTo = plate; // a ball 3 units across round the first bite
        });
        var shot = Shot("cutout-clipped");

        var bite = At(0f, 1f);
        var ring = At(0f, 2f);           // inside the mask, outside the bite
        var outside = At(0f, -1.5f);     // on the cake, outside the mask
        Assert.Equal(Background, shot[bite.X, bite.Y]);
        Assert.NotEqual(Background, shot[ring.X, ring.Y]);
        Assert.Equal(Background, shot[outside.X, outside.Y]);
    }
}
