using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// The pop that bottles and cans share: the sound, one more used cap, the popped key stored under the
/// container's name, the cap's impulse, the container's one-step push, the bubble burst attached to the
/// mouth and the "BottlePop" value on the animator.
/// </summary>
internal static class CapPop
{
    public const string FizzSound = "Fizz_Sound";

    /// <summary>Gives the cap its body when it has none yet (only the first tap can).</summary>
    public static void GiveBody(ISceneObject cap) => cap.GetBehaviour<BottleCap>()?.GiveBody();

    public static void Pop(IGame game, ISceneObject container, ISceneObject cap, ISceneObject capPos, IBody2D? body,
        IAnimator? animator, string sound, in PopRow row)
    {
        SceneSounds.Play(game, sound);
        if (Bottle_GameManager.instance is { } manager)
        {
            manager.bottleCapsDestroied++;
        }
        if (cap.Parent is { } parent)
        {
            game.Settings.SetInt(parent.Name, 1);
        }
        cap.Body?.ApplyImpulse(row.CapImpulse);
        body?.ApplyForce(row.Push);
        var at = container.Position;
        if (row.Bubbles != null)
        {
            var bubbles = game.Scenes.Instantiate(row.Bubbles);
            bubbles.Position = new Vector3(at.X + row.BubbleOffset.X, at.Y + row.BubbleOffset.Y, 0f);
            bubbles.SetParent(capPos, keepWorldPosition: true);
            bubbles.LocalScale = Vector3.One;
            bubbles.SetActive(true);
            bubbles.Particles?.Play();
            if (game.Scenes.Find(FizzSound) != null)
            {
                SceneSounds.Play(game, FizzSound);
            }
        }
        animator?.SetInteger(BottleTags.BottlePop, row.PopValue);
    }

    /// <summary>A marker's up axis (its local y turned into the world), in x and y.</summary>
    public static Vector2 Up(ISceneObject marker) => Axis(marker, Vector3.UnitY);

    /// <summary>A marker's right axis (its local x turned into the world), in x and y.</summary>
    public static Vector2 Right(ISceneObject marker) => Axis(marker, Vector3.UnitX);

    private static Vector2 Axis(ISceneObject marker, Vector3 local)
    {
        var w = Vector3.TransformNormal(local, marker.LocalToWorld);
        var v = new Vector2(w.X, w.Y);
        return v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
    }
}
