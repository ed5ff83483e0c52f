using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Studio;

/// <summary>The makeup studio's categories applied by one press: lenses and eyebrows at once, earrings and necklaces by flying into place.</summary>
public sealed partial class Brand_Makeup_Simple
{
    public void lens_panel_work(ISceneObject item) => Pick(Lens, item.Name);

    public void eye_brow_panel_work(ISceneObject item) => Pick(EyeBrow, item.Name);

    public void earing_panel_work(ISceneObject item) => Place(Earing, item.Name);

    public void necklace_panel_work(ISceneObject item) => Place(Necklace, item.Name);

    /// <summary>The chosen sprite goes on the target; the category counts as applied whether or not a sprite matched.</summary>
    private void Pick(PickCategory category, string item)
    {
        button_sound_play();
        var target = Find(category.Target);
        if (SpriteList.Find(category.Sprites(this), category.Prefix + item) is { } sprite)
        {
            var renderer = SpriteOf(target);
            renderer.Sprite = sprite;
            renderer.Enabled = true;
            target.SetActive(true);
        }
        Applied(category.Applied);
        category.Remembered() = SpriteList.NameShown(target);
    }

    /// <summary>The restored look makes way, the chosen item flies from the finger into its slot, and it counts as applied.</summary>
    private void Place(PlaceCategory category, string item)
    {
        button_sound_play();
        Find(category.HiddenFirst).SetActive(false);
        Obj_1 = ItemPlacement.Place(this, category.Placement, item);
        Applied(category.Applied);
        category.Remembered() = SpriteList.NameShown(Obj_1);
    }

    private void Applied(StudioField<Brand_Makeup_Simple, bool> flag)
    {
        flag(this) = true;
        win_sound_play();
        PlayParticles(StarParticle);
    }
}
