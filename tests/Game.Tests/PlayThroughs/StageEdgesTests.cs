using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Services;
using BusyFingers.PlayThrough.Stage;

namespace BusyFingers.Game.Tests.PlayThroughs;

/// <summary>
/// Which sprites the 9:16 stage edge cuts (the stage is 5.625 by 10 units about the camera): bounds from the art's
/// size and pivot through the full transform, backdrops and sprites wholly off stage left alone.
/// </summary>
public sealed class StageEdgesTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("bf-edges-").FullName;
    private readonly SceneWorld world = new(new RecordingAudioOutput());
    private readonly Camera2D camera = new(new FixedScreen());
    private readonly StageEdges edges;

    public StageEdgesTests()
    {
        var art = Directory.CreateDirectory(Path.Combine(content, "art")).FullName;
        // A 2 x 1 bar pivoted at its centre, the same bar pivoted at its left end, and a family of colour variants.
        File.WriteAllText(Path.Combine(art, "bar.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"/>""");
        File.WriteAllText(Path.Combine(art, "tip.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100" data-pivot="0 50"/>""");
        Directory.CreateDirectory(Path.Combine(art, "templates"));
        File.WriteAllText(Path.Combine(art, "templates", "ball.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"/>""");
        File.WriteAllText(Path.Combine(art, "variants.json"), """{ "families": [ { "template": "templates/ball.svg", "name": "{colour}/{colour}_ball", "colours": ["Red"] } ] }""");
        edges = new StageEdges(new SpriteFrames(content));
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Theory]
    [InlineData("bar", 0f, 0f, 0f, 1f, 1f, false, null)]
    [InlineData("bar", -2.3f, 0f, 0f, 1f, 1f, false, "left")]
    [InlineData("bar", -4f, 0f, 0f, 1f, 1f, false, null)] // wholly off stage: waiting to slide in
    [InlineData("bar", 2f, 4.8f, 0f, 1f, 1f, false, "right and top")]
    [InlineData("bar", -2.2f, 0f, 90f, 1f, 1f, false, null)] // turned upright it is 1 wide and fits
    [InlineData("bar", -2.2f, 0f, 0f, 1f, 1f, false, "left")]
    [InlineData("bar", 0f, 0f, 0f, 3f, 1f, false, null)] // 6 wide: reaches across the stage, a backdrop
    [InlineData("bar", 2.5f, 0f, 0f, 1f, 11f, false, null)] // 11 high: a backdrop, though it crosses the right edge
    [InlineData("tip", 1.5f, 0f, 0f, 1f, 1f, false, "right")] // from its pivot at 1.5 to 3.5
    [InlineData("tip", 1.5f, 0f, 0f, 1f, 1f, true, null)] // mirrored about the pivot: -0.5 to 1.5
    [InlineData("Red/Red_ball", 0f, -4.8f, 0f, 1f, 1f, false, "bottom")] // a colour variant has its template's size
    [InlineData("missing", 2.8f, 0f, 0f, 1f, 1f, false, null)] // no such art: nothing is drawn
    public void A_sprite_is_cut_when_it_shows_on_both_sides_of_an_edge(string sprite, float x, float y, float turn, float scaleX, float scaleY, bool flip, string? sides)
    {
        var obj = world.Create("Item");
        obj.LocalPosition = new Vector3(x, y, 0f);
        obj.LocalEulerAngles = new Vector3(0f, 0f, turn);
        obj.LocalScale = new Vector3(scaleX, scaleY, 1f);
        obj.AddSprite(sprite).FlipX = flip;

        Assert.Equal(sides, Sides());
    }

    [Fact]
    public void Bounds_follow_parents_and_the_camera()
    {
        var tray = world.Create("Tray");
        tray.LocalPosition = new Vector3(1.5f, 0f, 0f);
        tray.LocalScale = new Vector3(2f, 2f, 1f);
        world.Create("Cup", tray).AddSprite("bar");
        Assert.Equal("Tray/Cup crosses right", Cut());

        tray.LocalScale = Vector3.One;
        Assert.Null(Sides());
        camera.Position = new Vector3(-1f, 0f, -10f); // the stage now ends at x 1.8125
        Assert.Equal("Tray/Cup crosses right", Cut());
    }

    [Fact]
    public void Hidden_sprites_clipped_parts_and_excused_objects_are_not_cut()
    {
        var jar = world.Create("Jar");
        jar.LocalPosition = new Vector3(-2.3f, 0f, 0f);
        var sprite = jar.AddSprite("bar");
        Assert.Equal("left", Sides());

        sprite.Enabled = false;
        Assert.Null(Sides());
        sprite.Enabled = true;
        sprite.Alpha = 0f;
        Assert.Null(Sides());
        sprite.Alpha = 1f;
        Assert.Null(Sides(excused: o => o == jar));

        var shelf = world.Create("Shelf");
        jar.SetParent(shelf);
        shelf.SetActive(false);
        Assert.Null(Sides());
        shelf.SetActive(true);

        // Clipped to a mask on stage, only the part inside the mask shows.
        var mask = world.Create("Mask");
        mask.LocalPosition = new Vector3(-1.5f, 0f, 0f);
        mask.AddSprite("Red/Red_ball");
        jar.SpriteRenderer!.ClipTo = mask;
        Assert.Null(Sides());
    }

    [Fact]
    public void On_a_canvas_the_plain_stage_counts_a_rectangle_bounds_its_sprite_and_a_scroll_view_hides_what_lies_beyond()
    {
        var canvas = world.Create("Ui");
        canvas.AddCanvas();
        var panel = world.Create("Panel", canvas);
        panel.LocalPosition = new Vector3(0f, -4.2f, 0f);
        panel.AddRect(new Vector2(5.4f, 1.4f)); // the 2 x 1 art stretched to the rectangle: whole on stage
        panel.AddSprite("bar");
        Assert.Null(Sides());
        panel.LocalPosition = new Vector3(0.3f, -4.2f, 0f); // its rectangle now reaches 3.0 to the right, past 2.8125
        Assert.Equal("Ui/Panel crosses right", Cut());
        panel.LocalPosition = new Vector3(0f, -4.2f, 0f);

        // A list's last items lie beyond the stage's right edge, hidden by the list's viewport.
        var list = world.Create("List", panel);
        list.AddRect(new Vector2(5f, 1.2f));
        var items = world.Create("Items", list);
        list.AddScrollView(ScrollAxis.Horizontal, "Items");
        for (var i = 0; i < 6; i++)
        {
            var item = world.Create($"Item{i}", items);
            item.LocalPosition = new Vector3(-2f + (1.1f * i), 0f, 0f);
            item.AddSprite("Red/Red_ball");
        }
        Assert.Null(Sides());

        // The scene camera moving does not move the canvas: nothing of it is cut.
        camera.Position = new Vector3(-2f, 0f, -10f);
        Assert.Null(Sides());
    }

        private string? Sides(Func<SceneObject, bool>? excused = null) =>
        edges.Find(world, camera, excused) switch
        {
            [] => null,
            [var one] => one.Sides,
            var many => throw new InvalidOperationException($"{many.Count} cut sprites"),
        };

    private string Cut() => string.Join(", ", edges.Find(world, camera).Select(f => $"{f.Object} crosses {f.Sides}"));
}
