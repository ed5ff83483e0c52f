using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>
/// The UI kit fixture's script: every routine notes its name and the control the UI says was pressed, the way a
/// panel's routine finds which item it stands for. The panel button slides the bottom panel out and back.
/// </summary>
public sealed class UiKitScript : ISceneScript
{
    private IGame? game;
    private bool panelOut;

    /// <summary>Set from the scene file's fields by object name, as UI parts.</summary>
    public IScrollView? bottomList;
    public ISlider? brushSize;
    public IToggleGroup? colours;

    public List<string> Calls { get; } = [];

    public void Start(IGame game) => this.game = game;

    public void item_btn() => Note(nameof(item_btn));

    /// <summary>Takes the pressed item as routines may; it is the control the UI says was pressed.</summary>
    public void dress_btn(ISceneObject item) => Calls.Add(item == game!.Ui.Selected ? $"dress_btn {item.Name}" : "dress_btn (not the selected control)");

    public void world_btn() => Note(nameof(world_btn));

    public void colour_changed() => Note(nameof(colour_changed));

    public void eraser_changed() => Note(nameof(eraser_changed));

    public void size_changed() => Note(nameof(size_changed));

    public void panel_btn()
    {
        Note(nameof(panel_btn));
        var panel = game!.Scenes.Get("Item_Panel");
        panelOut = !panelOut;
        game.Tweens.MoveLocal(panel, new Vector3(0f, panelOut ? -6.2f : -3.95f, 0f), 0.3f);
    }

    private void Note(string routine) => Calls.Add($"{routine} {game!.Ui.Selected?.Name ?? "(none)"}");
}
