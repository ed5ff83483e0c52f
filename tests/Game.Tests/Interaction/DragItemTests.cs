/*
 * Drags the kit's items with a simulated finger and checks where they end up, which sounds start
 * and which scene actions run. Kit boots the fixture with DragKitScript, whose table says for each
 * item whether it has a drop zone, bounds or a way of being let go. A press picks the item up, a
 * drag moves it, and the release either drops it in its zone, sends it home or leaves it in place.
 * The script's drop counters and the host's sound log are the main evidence, often compared with
 * their value before the release.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The draggable item through the real pointer path, on the drag kit's items.</summary>
public class DragItemTests
{
    /// <summary>
    /// Where the fixture places the gift, and so where a missed drop must return it.
    /// </summary>
    private static readonly Vector2 GiftHome = new(0f, -3.75f);

    private static HeadlessHost Kit()
    {
        var host = FixtureScenes.Boot(("drag_kit.json", static () => new DragKitScript()));
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Drops z, because the finger moves in the plane only; tests that care about z check it
    /// separately.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The zone reaches 1.40625 sideways and 2.5 up and down, and its edges don't belong to it.
    /// These numbers are exact in binary (1.40625 is 45/32), so the position can be compared
    /// without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.40625f, 0f, false)] // right edge
    [InlineData(-1.40625f, 0f, false)] // left edge
    [InlineData(0f, 2.5f, false)] // top edge
    [InlineData(0f, -2.5f, false)] // bottom edge
    [InlineData(1.40625f, 2.5f, false)] // corner
    [InlineData(1.375f, 2.4375f, true)] // just inside
    [InlineData(0f, 0f, true)]
    public void A_release_on_a_zone_edge_misses_and_goes_home_in_the_same_frame(float x, float y, bool drops)
    {
        var host = Kit();
        var gift = host.Find("Gift");
        host.PressOn("Gift");
        host.DragTo(new Vector2(x, y), 4);
        Assert.Equal(new Vector2(x, y), Flat(gift.Position)); // the release really is on that point
        // Taken before the release, so that only a sound started by the release itself makes a
        // difference.
        var ups = host.SoundsNamed("Up_Sound").Count();

        host.Release();

        var script = host.Script<DragKitScript>();
        if (drops)
        {
            Assert.Equal(1, script.gift_drops);
            // An accepted drop takes away both the behaviour and the touch area, so the item can't
            // be picked up again.
            Assert.Null(gift.GetBehaviour<DragItem>());
            Assert.Null(gift.TouchArea);
            Assert.Equal(ups, host.SoundsNamed("Up_Sound").Count());
        }
        else
        {
            Assert.Equal(0, script.gift_drops);
            Assert.Equal(GiftHome, Flat(gift.Position)); // home on the release frame: no travel
            Assert.Equal(ups + 1, host.SoundsNamed("Up_Sound").Count());
            // After a miss the item stays draggable, so the child can try again.
            Assert.NotNull(gift.GetBehaviour<DragItem>());
        }
    }

    [Fact]
    public void Repeated_misses_go_home_to_where_each_press_picked_the_item_up()
    {
        var host = Kit();
        var gift = host.Find("Gift");

        // Gripped off centre each time: the grip offset must not leak into the home.
        host.Press(GiftHome + new Vector2(0.3f, 0.25f));
        host.DragTo(new Vector2(2.5f, 3.5f), 3);
        host.Release();
        Assert.Equal(GiftHome, Flat(gift.Position));

        host.Press(GiftHome + new Vector2(-0.5f, -0.6f));
        host.DragTo(new Vector2(-2.5f, 4f), 3);
        host.Release();
        Assert.Equal(GiftHome, Flat(gift.Position));

        // Moved by the scene between tries: the next press takes the new place as home.
        var moved = new Vector3(0.25f, -3.5f, 0f);
        // Set while no finger holds the item. Home is read at each press, so a position stored
        // when the item was offered would fail here.
        gift.Position = moved;
        host.Press(Flat(moved));
        host.DragTo(new Vector2(2.5f, -4.5f), 3);
        host.Release();
        Assert.Equal(moved, gift.Position);
        // One sound for each of the three presses and one for each of the three misses.
        Assert.Equal(3, host.SoundsNamed("Down_Sound").Count());
        Assert.Equal(3, host.SoundsNamed("Up_Sound").Count());
    }

    /// <summary>
    /// The bounds are 0.14 to 1.81 in x and -0.16 to 0.7 in y, and each axis is limited on its own:
    /// a finger at (3.0, 0.3) leaves the item at (1.81, 0.3).
    /// </summary>
    [Theory]
    [InlineData(3.0f, 0.3f, 1.81f, 0.3f)] // past x max: x holds, y follows
    [InlineData(-1.0f, 0.5f, 0.14f, 0.5f)] // past x min
    [InlineData(1.2f, 2.0f, 1.2f, 0.7f)] // past y max: y holds, x follows
    [InlineData(0.5f, -3.0f, 0.5f, -0.16f)] // past y min
    [InlineData(4.0f, 4.0f, 1.81f, 0.7f)] // past two bounds at once
    public void A_clamped_axis_holds_at_its_bound_while_the_other_follows_the_finger(float toX, float toY, float x, float y)
    {
        var host = Kit();
        var mixer = host.Find("Mixer");
        host.PressOn("Mixer");
        host.DragTo(new Vector2(toX, toY), 5);

        Assert.Equal(x, mixer.Position.X, 4);
        Assert.Equal(y, mixer.Position.Y, 4);
        Assert.Equal(0f, mixer.Position.Z); // a clamp writes a flat point
    }

    [Fact]
    public void An_unclamped_drag_keeps_the_item_z()
    {
        var host = Kit();
        var mixer = host.Find("Mixer");
        host.PressOn("Mixer");
        // This point is within both bounds, so no clamp writes the position and the item's z of -1
        // survives.
        host.DragTo(new Vector2(1.0f, 0.2f), 3);
        Assert.Equal(-1f, mixer.Position.Z);
        Near.Equal(new Vector2(1.0f, 0.2f), Flat(mixer.Position), 1e-4f);
    }

    [Fact]
    public void A_dropped_item_ignores_the_finger_while_its_drop_tween_still_moves_it()
    {
        var host = Kit();
        var gift = host.Find("Gift");
        // Press, drag and release in one call; (0, 0) is inside the gift's zone, so this is a
        // drop.
        host.DragObject("Gift", Vector2.Zero, 4);
        Assert.Equal(1, host.Script<DragKitScript>().gift_drops);
        var downs = host.SoundsNamed("Down_Sound").Count();

        host.Advance(0.4);
        var midway = Flat(gift.Position);
        // Makes sure the tween is still under way, otherwise the press below would only test an
        // item at rest.
        Assert.NotEqual(Flat(DragKitScript.GiftPlace), midway);
        host.Press(midway);
        host.DragTo(new Vector2(2f, -4f), 6);
        // The tween keeps moving the gift, so its exact place isn't known here; being far from the
        // finger is enough.
        Assert.True(Vector2.Distance(Flat(gift.Position), new Vector2(2f, -4f)) > 2f, "the gift followed the finger after its drop");
        host.Release();
        // Lets the tween finish, to show that the press didn't disturb it or cause a second drop.
        host.Advance(1.0);

        Assert.Equal(DragKitScript.GiftPlace, gift.Position);
        Assert.Equal(1, host.Script<DragKitScript>().gift_drops);
        Assert.Equal(downs, host.SoundsNamed("Down_Sound").Count());
    }

    /// <summary>
    /// The star's parent is at (2, -2), so local is world minus that: (2, 1) becomes (0, 3), and
    /// (0, 3) becomes (-2, 5).
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true)] // local (0, 3): inside the local zone, outside the same numbers in world units
    [InlineData(0f, 3f, false)] // world (0, 3) is inside the numbers, local (-2, 5) is not
    public void A_local_zone_tests_the_position_relative_to_the_parent(float x, float y, bool drops)
    {
        var host = Kit();
        host.DragObject("Star", new Vector2(x, y), 4);
        Assert.Equal(drops ? 1 : 0, host.Script<DragKitScript>().star_drops);
        if (!drops)
        {
            // A miss returns the star to its starting place, given here in world units.
            Assert.Equal(new Vector3(2f, -2f, 0f), host.Find("Star").Position);
        }
    }

    [Fact]
    public void The_hint_hand_rests_hidden_while_its_item_is_held_and_swings_again_after_a_miss()
    {
        var host = Kit();
        var hand = host.Find("Hand");
        var tweens = host.Runtime.TweenService;
        // Gives both hint tweens time to start, so that the press has something to interrupt.
        host.Advance(0.3);
        Assert.True(hand.SpriteRenderer!.Enabled);
        Assert.True(tweens.IsPlaying("gh_id") && tweens.IsPlaying("ghr_id"));

        host.PressOn("Gift");
        Assert.False(hand.SpriteRenderer.Enabled);
        Assert.False(tweens.IsPlaying("gh_id") || tweens.IsPlaying("ghr_id"));
        // The press puts the hand back at its rest position at once, rather than leaving it where
        // the swing had taken it.
        Assert.Equal(DragKitScript.HandRest, Flat(hand.LocalPosition));
        host.DragTo(new Vector2(2.5f, 4.5f), 3);
        host.Advance(0.2);
        Assert.Equal(DragKitScript.HandRest, Flat(hand.LocalPosition)); // paused: it stays at rest
        // The turn is reset along with the position.
        Assert.Equal(38.885f, hand.LocalEulerAngles.Z, 2);

        host.Release();
        // The release alone brings the hand back, with no extra time needed, because the gift was
        // let go outside its zone.
        Assert.True(hand.SpriteRenderer.Enabled);
        Assert.True(tweens.IsPlaying("gh_id") && tweens.IsPlaying("ghr_id"));
    }

    [Fact]
    public void A_stir_item_sounds_while_held_and_stays_where_it_is_let_go()
    {
        var host = Kit();
        var mixer = host.Find("Mixer");
        var motor = host.Find("Mixer_Sound").AudioSource!;
        host.PressOn("Mixer");
        // The motor sound belongs to holding the item: it starts with the press, before any
        // movement, and ends with the release.
        Assert.True(motor.IsPlaying);
        host.DragTo(new Vector2(1.5f, 0.5f), 4);
        host.Release();

        Assert.False(motor.IsPlaying);
        // No zone and no way home: the mixer stays where the finger left it, and can be picked up
        // again.
        Near.Equal(new Vector2(1.5f, 0.5f), Flat(mixer.Position), 1e-4f);
        Assert.Single(host.SoundsNamed("Up_Sound"));
        Assert.NotNull(mixer.GetBehaviour<DragItem>());
    }

    /// <summary>A home button pressed with the other hand while a stir item is held: its scene goes with the loop still on.</summary>
    [Fact]
    public void A_scene_leaving_while_a_stir_item_is_held_goes_whole_and_its_loop_stops()
    {
        // The same fixture is listed twice, so index 1 is a separate copy with the same object
        // names.
        var host = FixtureScenes.Boot(("drag_kit.json", static () => new DragKitScript()), ("drag_kit.json", static () => new DragKitScript()));
        host.Frames(1);
        // Held in a variable because, after the load, Find returns the new scene's object of that
        // name.
        var motor = host.Find("Mixer_Sound").AudioSource!;
        host.PressOn("Mixer");
        Assert.True(motor.IsPlaying);

        host.Runtime.Scenes.Load(1);
        // The finger stays down while the scenes change, so the drag and the release arrive after
        // the held item's scene has gone.
        host.DragTo(new Vector2(1.5f, 0.5f), 2);
        host.Release();

        Assert.Equal(1, host.CurrentIndex);
        Assert.False(motor.IsPlaying);
        // The new scene's own motor must be silent too: the held press doesn't carry over to the
        // item of the same name.
        Assert.False(host.Find("Mixer_Sound").AudioSource!.IsPlaying);
    }

    /// <summary>
    /// Going back and sounding are independent: the spoon returns silently, the tool returns with a
    /// sound, and the other two stay where they are without one.
    /// </summary>
    public static TheoryData<string, Vector2, bool, bool> LetGoCases() => new()
    {
        // item, dragged to, back at its press position, "Up_Sound" on release
        { "Spoon", new Vector2(-1.0f, 1.0f), true, false },
        { "Tool", new Vector2(-1.0f, 2.0f), true, true },
        { "Butter", new Vector2(-1.0f, -1.0f), false, false },
        { "Plain", new Vector2(1.0f, 2.0f), false, false },
    };

    [Theory]
    [MemberData(nameof(LetGoCases))]
    public void Items_without_a_zone_let_go_the_way_their_entry_says(string item, Vector2 to, bool goesBack, bool upSound)
    {
        var host = Kit();
        var obj = host.Find(item);
        // Read before the press, since the drag changes the position.
        var home = obj.Position;
        host.PressOn(item);
        host.DragTo(to, 4);
        Near.Equal(to, Flat(obj.Position), 1e-4f);
        host.Release();

        Near.Equal(goesBack ? Flat(home) : to, Flat(obj.Position), 1e-4f);
        Assert.Equal(upSound ? 1 : 0, host.SoundsNamed("Up_Sound").Count());
        Assert.Single(host.SoundsNamed("Down_Sound"));
    }

    [Fact]
    public void The_spoon_swaps_its_sprite_while_held()
    {
        var host = Kit();
        var spoon = host.Find("Spoon");
        // The swap happens on the press itself, without any movement, and the release puts the
        // first sprite back.
        host.PressOn("Spoon");
        Assert.Equal("test/box", spoon.SpriteRenderer!.Sprite);
        host.Release();
        Assert.Equal("test/star", spoon.SpriteRenderer.Sprite);
    }

    [Fact]
    public void A_studio_tool_touches_with_its_tip_while_held_and_with_its_whole_body_after()
    {
        var host = Kit();
        var tool = host.Find("Tool");
        host.PressOn("Tool");
        // Size and centre change together; with the size alone, the small area would sit in the
        // middle of the tool instead of at its tip.
        Assert.Equal(DragKitScript.ToolTip, tool.TouchArea!.Size);
        Assert.Equal(DragKitScript.ToolTipCenter, tool.TouchArea.Center);
        host.DragTo(new Vector2(0f, 0f), 3);
        host.Release();
        Assert.Equal(DragKitScript.ToolFull, tool.TouchArea.Size);
        Assert.Equal(Vector2.Zero, tool.TouchArea.Center);
    }

    [Fact]
    public void A_falling_item_is_carried_by_the_finger_and_handed_back_to_gravity_when_let_go()
    {
        var host = Kit();
        var body = host.Find("Butter").Body2D!;
        // Gives the butter a falling speed first, so that the zero velocity below must come from
        // the press.
        body.Velocity = new Vector2(0f, -3f);
        host.PressOn("Butter");
        // A kinematic body isn't pulled by gravity, which would otherwise work against the finger
        // during the drag.
        Assert.Equal(BodyKind.Kinematic, body.Kind);
        Assert.Equal(Vector2.Zero, body.Velocity);
        host.DragTo(new Vector2(-1f, -1f), 3);
        host.Release();
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // Handed back at rest: no speed built up while carried, at most the release frame's one step of gravity.
        Assert.Equal(0f, body.Velocity.X, 4);
        // One of fifty physics steps a second adds 9.81 / 50 = 0.196 of downward speed; the extra
        // 0.001 allows for rounding.
        Assert.InRange(body.Velocity.Y, -9.81f / 50f - 1e-3f, 0f);
        var letGoAt = host.Find("Butter").Position.Y;
        // Half a second of free fall covers about 0.5 * 9.81 * 0.25 = 1.2 units, well over the 0.5
        // asked for.
        host.Advance(0.5);
        Assert.True(host.Find("Butter").Position.Y < letGoAt - 0.5f, "let go, the butter falls under gravity");
    }

    [Fact]
    public void The_slider_moves_sideways_only_within_its_bounds_and_silently()
    {
        var host = Kit();
        var slider = host.Find("bg");
        host.PressOn("bg");
        // The finger also rises to y = 2, but the slider keeps its y of 1.06 and follows in x
        // only.
        host.DragTo(new Vector2(1.5f, 2f), 4);
        Near.Equal(new Vector3(1.5f, 1.06f, 0f), slider.LocalPosition, 1e-4f);
        // Past the left bound the slider stops at x = -2.49, and the release leaves it there.
        host.DragTo(new Vector2(-5f, 4.8f), 4);
        Near.Equal(new Vector3(-2.49f, 1.06f, 0f), slider.LocalPosition, 1e-4f);
        host.Release();
        Near.Equal(new Vector3(-2.49f, 1.06f, 0f), slider.LocalPosition, 1e-4f);
        // Neither the press nor the release starts a sound, unlike the items above.
        Assert.Empty(host.SoundsStarted);
    }

    [Fact]
    public void An_item_without_a_touch_area_gets_one_the_size_of_its_sprite()
    {
        var host = Kit();
        // The expected sizes are those of the sprites, so the two items get different areas.
        Assert.Equal(new Vector2(1.5f, 1.5f), host.Find("Gift").TouchArea!.Size);
        Near.Equal(new Vector2(1.3f, 1.24f), host.Find("Star").TouchArea!.Size, 1e-5f);
    }

    [Fact]
    public void Offering_an_item_twice_keeps_one_behaviour_and_a_dropped_item_can_be_offered_again()
    {
        var host = Kit();
        var game = (IGame)host.Runtime;
        var gift = host.Find("Gift");
        // A second offer returns the behaviour that is already there, so one press can't be
        // handled twice.
        Assert.Same(gift.GetBehaviour<DragItem>(), game.MakeDraggable("Gift", DragKitScript.Table));

        host.DragObject("Gift", Vector2.Zero, 3);
        // Waits for the drop tween to end, so that it doesn't pull against the next drag.
        host.Advance(1.1);
        game.MakeDraggable("Gift", DragKitScript.Table);
        // The drop removed the touch area, so the new offer has to create one before the item can
        // be pressed.
        Assert.NotNull(gift.TouchArea);
        host.DragObject("Gift", new Vector2(0.5f, 0.5f), 3);
        Assert.Equal(2, host.Script<DragKitScript>().gift_drops);
    }

    [Fact]
    public void A_drop_action_the_scene_script_lacks_is_a_fault_when_the_item_is_offered()
    {
        var host = Kit();
        // The kit's script has no plain_drag method, which is the fault this test needs.
        var table = new DropTable { new DropEntry("Plain") { Zone = new DropZone(-1f, 1f, -1f, 1f), Action = "plain_drag" } };
        // With the earlier behaviour gone, the null check below proves that the failed offer left
        // nothing half set up on the item.
        host.Find("Plain").RemoveDraggable();

        var fault = Assert.Throws<InvalidOperationException>(() => ((IGame)host.Runtime).MakeDraggable("Plain", table));
        Assert.Contains("plain_drag", fault.Message);
        Assert.Null(host.Find("Plain").GetBehaviour<DragItem>());
        // Check finds the same fault from the table alone, without offering an item.
        Assert.Throws<InvalidOperationException>(() => table.Check(host.Runtime));
    }

    [Fact]
    public void A_table_refuses_a_zone_without_an_action_and_an_item_listed_twice()
    {
        // The collection initializer adds entries one by one, so a bad entry is refused while the
        // table is being built, before any item uses it.
        Assert.Throws<ArgumentException>(() => new DropTable { new DropEntry("A") { Zone = new DropZone(0f, 1f, 0f, 1f) } });
        Assert.Throws<ArgumentException>(() => new DropTable { new DropEntry("A"), new DropEntry("A") });
    }
}
