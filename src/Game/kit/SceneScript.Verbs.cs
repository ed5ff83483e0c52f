using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Kit;

/// <summary>
/// The verbs of a step: move, turn, scale and fade objects, play sounds and particles, show, hide and
/// repaint. Moves, turns and scales are tweens of local values with the tween service's default ease unless
/// one is given; positions given as (x, y) have z 0.
/// </summary>
public abstract partial class SceneScript
{
    /// <summary>The sparkle burst every scene plays on a success.</summary>
    public const string SparkleObject = "2D_PickItem_05";

    internal ITween Move(string name, float x, float y, float duration = 0.3f, Ease ease = Ease.OutQuad) =>
        Move(Find(name), new Vector3(x, y, 0f), duration, ease);

    internal ITween Move(string name, Vector3 to, float duration = 0.3f, Ease ease = Ease.OutQuad) => Move(Find(name), to, duration, ease);

    internal ITween Move(ISceneObject obj, Vector3 to, float duration = 0.3f, Ease ease = Ease.OutQuad) =>
        Track(obj, Game.Tweens.MoveLocal(obj, to, duration).SetEase(ease), to);

    /// <summary>Turns the local rotation about z, the shortest way.</summary>
    internal ITween Rotate(string name, float z, float duration = 0.3f) => Rotate(Find(name), new Vector3(0f, 0f, z), duration);

    internal ITween Rotate(string name, Vector3 euler, float duration) => Rotate(Find(name), euler, duration);

    internal ITween Rotate(ISceneObject obj, Vector3 euler, float duration) => Game.Tweens.RotateLocal(obj, euler, duration);

    /// <summary>Scales to (x, y); z stays 1, so an object shrunk to nothing still has a well-formed transform.</summary>
    internal ITween Scale(string name, float x, float y, float duration, Ease ease = Ease.OutQuad) =>
        Scale(Find(name), new Vector3(x, y, 1f), duration, ease);

    internal ITween Scale(string name, Vector3 to, float duration, Ease ease = Ease.OutQuad) => Scale(Find(name), to, duration, ease);

    internal ITween Scale(ISceneObject obj, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Game.Tweens.Scale(obj, to, duration).SetEase(ease);

    internal ITween Fade(string name, float alpha, float duration) => Game.Tweens.Fade(Find(name), alpha, duration);

    /// <summary>Scales the object that everything of the view stands on, to zoom in on it and back out.</summary>
    internal ITween Zoom(string stage, float scale, float duration = 0.3f) => Scale(stage, new Vector3(scale, scale, 1f), duration);

    internal void Sound(string name) => SceneSounds.Play(Game, name);

    internal void StopSound(string name) => SceneSounds.Stop(Game, name);

    internal void PlayParticles(string name) => EmitterOf(name).Play();

    internal void StopParticles(string name) => EmitterOf(name).Stop();

    internal void Sparkle() => PlayParticles(SparkleObject);

    /// <summary>Shows or hides an object with everything under it.</summary>
    internal void Shown(string name, bool shown) => Find(name).SetActive(shown);

    /// <summary>Shows or hides only an object's own picture (a door that stays a button).</summary>
    internal void SpriteShown(string name, bool shown) => SpriteOf(name).Enabled = shown;

    internal void SetSprite(string name, string? sprite) => SpriteOf(name).Sprite = sprite;

    /// <summary>
    /// Puts a sprite built from a chosen colour on the object; when the content has no such sprite (a colour
    /// never chosen in this run) the object is left with none, which is never an error.
    /// </summary>
    internal void SetSpriteIfAny(string name, string sprite) =>
        SpriteOf(name).Sprite = Game.Resources.HasSprite(sprite) ? sprite : null;

    internal void Flip(string name, bool flipped) => SpriteOf(name).FlipX = flipped;

    internal void SetOrder(string name, int order) => SpriteOf(name).SortingOrder = order;

    /// <summary>Switches a tap button on or off; one switched on is what the child should press next, for the nudges.</summary>
    internal void ButtonOn(string name, bool enabled)
    {
        ButtonOf(name).Enabled = enabled;
        if (enabled)
        {
            Nudge(name);
        }
    }

    /// <summary>Gives a tap button another routine to call (a door that opens, then takes the cake out).</summary>
    internal void SetPressAction(string name, string routine) => ButtonOf(name).PressAction = routine;

    /// <summary>
    /// Moves <paramref name="child"/> under <paramref name="parent"/> (null: the top of the scene), keeping where it is in
    /// the world; a move of it that is still running ends at its target first (see <see cref="EndMove"/>).
    /// </summary>
    internal void Parent(string child, string? parent)
    {
        var obj = Find(child);
        EndMove(obj);
        obj.SetParent(parent == null ? null : Find(parent));
    }

    /// <summary>Moves a progress bar's marker (the bar's second child) along its local x.</summary>
    internal ITween BarTo(ISceneObject? bar, float x, float duration = 0.1f, Ease ease = Ease.OutQuad)
    {
        var b = Required(bar, nameof(bar));
        var marker = b.ChildCount > 1 ? b.GetChild(1) : throw Missing(b, "marker (its second child)");
        return Game.Tweens.MoveLocalX(marker, x, duration).SetEase(ease);
    }

    /// <summary>Loads the scene after this one in the catalogue, directly (no loading screen).</summary>
    internal void LoadNextIndex() => Game.Scenes.Load(Game.Scenes.CurrentIndex + 1);
}
