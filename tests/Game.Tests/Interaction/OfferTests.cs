/*
 * Drives the offer kit scene with real drags and reads the script's Dropped list to see which
 * action ran, in what order and for which item. Each test boots its own host through Kit, so drops
 * and table changes do not carry over between tests.
 */
using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>Drop actions that receive the dropped item, and an item offered again under another drop table, through the real pointer path.</summary>
public class OfferTests
{
    /// <summary>
    /// Each point is the centre of the like-named zone in OfferKitScript: Jar spans x -3 to -1 and
    /// y 0 to 2, which gives (-2, 1).
    /// </summary>
    private static readonly Vector2 InJar = new(-2f, 1f);
    private static readonly Vector2 InOven = new(2f, 3f);
    private static readonly Vector2 OverKit = new(2f, -1f);

    private static HeadlessHost Kit()
    {
        var host = FixtureScenes.Boot(("offer_kit.json", static () => new OfferKitScript()));
        host.Frames(1);
        return host;
    }

    [Fact]
    public void One_drop_action_shared_by_several_items_is_told_which_item_was_dropped()
    {
        var host = Kit();

        // Blue goes first although Red is listed first in the table, so the expected list follows
        // the order of the drops.
        host.DragObject("Blue_Bottle", InJar);
        host.DragObject("Red_Bottle", InJar);

        Assert.Equal(["color Blue_Bottle", "color Red_Bottle"], host.Script<OfferKitScript>().Dropped);
        Assert.Null(host.Find("Blue_Bottle").GetBehaviour<DragItem>());
    }

    [Fact]
    public void An_item_offered_again_under_another_table_answers_to_that_table_only_and_keeps_one_behaviour()
    {
        var host = Kit();
        var script = host.Script<OfferKitScript>();
        var bowl = host.Find("Main_Bowl");
        var behaviour = bowl.GetBehaviour<DragItem>();

        script.BowlOverKit();
        script.BowlOverKit(); // offered twice under the same table: still one behaviour
        // Offering again keeps the same DragItem instance and only changes the table it holds.
        Assert.Same(behaviour, bowl.GetBehaviour<DragItem>());
        Assert.Single(bowl.Behaviours);
        Assert.Same(OfferKitScript.OverKit, behaviour!.Table);

        host.DragObject("Main_Bowl", InOven); // the first table's zone: now a miss
        Assert.Empty(script.Dropped);
        // The miss sends the bowl back to its resting place, from which the next drag starts.
        Assert.Equal(new Vector2(1.5f, -3.5f), new Vector2(bowl.Position.X, bowl.Position.Y));

        host.DragObject("Main_Bowl", OverKit);
        Assert.Equal(["kit"], script.Dropped);
    }

    [Fact]
    public void An_item_dropped_under_its_first_table_can_be_offered_under_the_second()
    {
        var host = Kit();
        var script = host.Script<OfferKitScript>();

        host.DragObject("Main_Bowl", InOven);
        script.BowlOverKit();
        host.DragObject("Main_Bowl", OverKit);

        // main_bowl_drag is an iterator, so "oven" is recorded only once its sequence has been
        // stepped, not by the call alone.
        Assert.Equal(["oven", "kit"], script.Dropped);
    }
}
