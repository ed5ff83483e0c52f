/*
 * Offers seven scene items under one shared drop table whose entries each combine zones, clamps,
 * sounds, release modes and press or release steps differently. OnStart starts the two hint tweens
 * and then makes the items draggable, with this script as the target of the drop actions. A drop
 * inside a zone leads to the method its entry names in Action, and that method counts the drop in
 * a public field.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The drag kit's scene script: one drop table for items of every kind, offered at once.</summary>
internal sealed class DragKitScript : SceneScript
{
    public static readonly Vector2 HandRest = new(-1.9f, -3.75f);
    public static readonly Vector3 GiftPlace = new(-0.5f, 1.5f, 0f);
    public static readonly Vector2 ToolTip = new(0.1f, 0.1f);
    public static readonly Vector2 ToolTipCenter = new(0f, 0.6f);
    public static readonly Vector2 ToolFull = new(1.5f, 1.5f);

    /// <summary>
    /// Static fields initialise in textual order, so HandRest, ToolTip, ToolTipCenter and ToolFull
    /// have to stay above this table; moved below it, they would be read as zero vectors. Each
    /// Action string has to match a method name here.
    /// </summary>
    public static readonly DropTable Table = new()
    {
        new DropEntry("Gift")
        {
            Zone = new DropZone(-1.40625f, 1.40625f, -2.5f, 2.5f),
            Action = "gift_drag",
            OnPress = [DragStep.ParkHint("Hand", HandRest, "gh_id", "ghr_id"), DragStep.RotateTo("Hand", new Vector3(0f, 0f, 38.885f), 0.1f)],
            OnMiss = [DragStep.ReplayHint("Hand", "gh_id", "ghr_id")],
        },
        new DropEntry("Star") { Zone = new DropZone(-1f, 1f, 2f, 4f) { Local = true }, Action = "star_drag" },
        new DropEntry("Mixer") { LoopSound = "Mixer_Sound", Clamps = DragClamp.Box(0.14f, 1.81f, -0.16f, 0.7f) },
        new DropEntry("Spoon")
        {
            Release = LetGo.ReturnHome,
            UpSound = false,
            OnPress = [DragStep.SetItemSprite("test/box")],
            OnRelease = [DragStep.SetItemSprite("test/star")],
        },
        new DropEntry("Tool")
        {
            Release = LetGo.ReturnHome,
            OnPress = [DragStep.SetItemTouchArea(ToolTip, ToolTipCenter)],
            OnRelease = [DragStep.SetItemTouchArea(ToolFull, Vector2.Zero)],
        },
        new DropEntry("Butter") { Release = LetGo.Fall, UpSound = false },
    };

    public int gift_drops;
    public int star_drops;

    protected override void OnStart()
    {
        // The ids tie these tweens to the Gift entry, whose ParkHint and ReplayHint steps use the
        // same strings.
        HintHand.Swing(Game, "Hand", new Vector3(-1.2f, -3.2f, 0f), 0.7f, "gh_id").SetEase(Ease.Linear);
        HintHand.Rock(Game, "Hand", new Vector3(0f, 0f, 12.952f), 0.7f, "ghr_id");
        // Plain has no entry in Table, so it covers the case of an item offered without settings.
        foreach (var item in (ReadOnlySpan<string>)["Gift", "Star", "Mixer", "Spoon", "Tool", "Butter", "Plain"])
        {
            Game.MakeDraggable(item, Table, this);
        }
    }

    public void gift_drag()
    {
        gift_drops++;
        Game.Tweens.MoveLocal(Find("Gift"), GiftPlace, 1f);
    }

    public void star_drag() => star_drops++;
}
