using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Studio;

/// <summary>The makeup studio's category buttons and the close control: which panel opens and which tools step aside.</summary>
public sealed partial class Brand_Makeup_Simple
{
    private static readonly MakeupTool[] AllTools = [MakeupTool.Lipstick, MakeupTool.Blush, MakeupTool.Mascara];

    public void lips_panel_button() => OpenCategory("lipstick", MakeupTool.Blush, MakeupTool.Mascara);

    public void bushon_panel_button() => OpenCategory("blushon", MakeupTool.Lipstick, MakeupTool.Mascara);

    public void maskara_panel_button() => OpenCategory("maskara", MakeupTool.Lipstick, MakeupTool.Blush);

    public void lens_panel_button() => OpenCategory("lens", AllTools);

    public void eye_brow_panel_button() => OpenCategory("eye_brow", AllTools);

    public void earing_panel_button() => OpenCategory("earing", AllTools);

    public void necklace_panel_button() => OpenCategory("necklace", AllTools);

    /// <summary>Closes the item panels and brings the category buttons back; every tool steps aside.</summary>
    public void all_exit_button()
    {
        button_sound_play();
        Panels.CloseAll(this);
        Required(level_panel, nameof(level_panel)).SetActive(false);
        Required(main_panel, nameof(main_panel)).SetActive(false);
        Required(buttons_panel, nameof(buttons_panel)).SetActive(true);
        Park(AllTools);
    }

    private void OpenCategory(string panel, params MakeupTool[] parked)
    {
        button_sound_play();
        Required(buttons_panel, nameof(buttons_panel)).SetActive(false);
        Required(main_panel, nameof(main_panel)).SetActive(true);
        Required(level_panel, nameof(level_panel)).SetActive(true);
        Panels.Open(this, panel);
        Park(parked);
    }

    /// <summary>
    /// Tools step aside: each loses its drag (a tool parked before its zone was done keeps its colour, count and
    /// remaining dots, but needs its colour chosen again to be taken up) and glides off the stage's edge.
    /// </summary>
    private void Park(params MakeupTool[] tools)
    {
        foreach (var tool in tools)
        {
            var obj = Find(tool.Name);
            obj.RemoveDraggable();
            Move(obj, Parked).SetDelay(0.3f);
        }
    }
}
