using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Studio;

/// <summary>The makeup studio's tool categories: a colour is chosen, then its tool is rubbed over the zone until the colour is on.</summary>
public sealed partial class Brand_Makeup_Simple
{
    public const string StarParticle = "Star_Particle";

    public void lipstick_panel_work(ISceneObject item) => ChooseColour(Lipstick, item.Name);

    public void blushon_panel_work(ISceneObject item) => ChooseColour(Blushon, item.Name);

    public void maskara_panel_work(ISceneObject item) => ChooseColour(Maskara, item.Name);

    /// <summary>The coverage dots a tool rubs.</summary>
    internal ISceneObject? DotsOf(MakeupTool tool) => CategoryOf(tool).Dots(this);

    /// <summary>A tool rubbed one more of its dots away.</summary>
    internal void Rubbed(MakeupTool tool) => CategoryOf(tool).Count(this)++;

    /// <summary>
    /// A colour for a tool: every dot of the zone is back, the colour goes on the colour layer (and on the tool, for
    /// those that change colour), the tool glides ready and can be taken up, and the zone counts afresh.
    /// </summary>
    private void ChooseColour(RubCategory category, string item)
    {
        button_sound_play();
        var dots = Required(category.Dots(this), category.DotsField);
        for (var i = 0; i < dots.ChildCount; i++)
        {
            dots.GetChild(i).SetActive(true);
        }
        dots.SetActive(true);
        var layer = Find(category.ColourLayer);
        if (SpriteList.Find(category.Faces(this), category.FacePrefix + item) is { } face)
        {
            var sprite = SpriteOf(layer);
            sprite.Sprite = face;
            sprite.Enabled = true;
            layer.SetActive(true);
            category.Colour(this) = item;
        }
        var tool = Find(category.Tool.Name);
        if (category.ToolSprites is { } tools && SpriteList.Find(tools(this), category.ToolPrefix + item) is { } look)
        {
            SpriteOf(tool).Sprite = look;
            if (tool.ChildCount > 0)
            {
                SpriteOf(tool.GetChild(0)).Sprite = look;
            }
        }
        Move(tool, new Vector3(category.Ready, 0f), 0.2f, Ease.OutBack);
        if (tool.GetBehaviour<Brand_SimpleMakup_Drag>() == null)
        {
            tool.AddBehaviour(new Brand_SimpleMakup_Drag(category.Tool, this));
            tool.AddTouchArea(category.Tool.RestTouch);
        }
        Nudge(tool);
        category.Applied(this) = false;
        category.Count(this) = 0;
        category.Remembered() = SpriteList.NameShown(layer);
    }

    /// <summary>Once enough dots are gone, the colour is on: the tool is put away and the final layer shows the colour.</summary>
    private void CheckCoverage(RubCategory category)
    {
        if (category.Applied(this) || category.Count(this) < category.Threshold)
        {
            return;
        }
        category.Applied(this) = true;
        var tool = Find(category.Tool.Name);
        tool.RemoveDraggable(); // held at this moment, it stays where it is until it glides away
        Required(category.Dots(this), category.DotsField).SetActive(false);
        var final = Find(category.FinalLayer);
        if (SpriteList.Find(category.Faces(this), category.FacePrefix + category.Colour(this)) is { } face)
        {
            var sprite = SpriteOf(final);
            sprite.Sprite = face;
            sprite.Enabled = true;
            final.SetActive(true);
        }
        Move(tool, Parked).SetDelay(0.3f);
        win_sound_play();
        PlayParticles(StarParticle);
    }

    private static RubCategory CategoryOf(MakeupTool tool) =>
        tool == MakeupTool.Lipstick ? Lipstick : tool == MakeupTool.Blush ? Blushon : tool == MakeupTool.Mascara ? Maskara
        : throw new ArgumentException($"\"{tool.Name}\" is not a studio tool", nameof(tool));
}
