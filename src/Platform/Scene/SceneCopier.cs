/*
 * Copies in two passes. CopyTree creates each object under its copied parent, fills in its parts
 * and records the pair of template and copy; Copy then goes through the pairs to redirect
 * cut-outs, since a cutter may come later in the tree than the sprite it cuts. Transforms are
 * taken as local values, so the copy is placed relative to its new parent. Destroyed children are
 * left out.
 */
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Scene;

/// <summary>
/// Copies a template object and its children with their parts (UI parts too); behaviours are not copied. A sprite cut
/// out by an object inside the copied tree is cut out by that object's copy; one cut by an object outside it keeps that object.
/// </summary>
public static class SceneCopier
{
    public static SceneObject Copy(SceneObject template, SceneObject? parent, SceneWorld world)
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(template, parent, world, copies);
        foreach (var (from, to) in copies)
        {
            if (from.SpriteRenderer?.CutOutBy is { } cutter)
            {
                // The copy has a renderer because CopyParts adds one wherever the template has
                // one. The cutter is its own fallback: if A is cut by B and both are in the tree,
                // A's copy gets B's copy; if B is outside, the lookup misses and B itself is used.
                to.SpriteRenderer!.CutOutBy = copies.GetValueOrDefault(cutter, cutter);
            }
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject template, SceneObject? parent, SceneWorld world, Dictionary<SceneObject, SceneObject> copies)
    {
        var copy = world.Create(template.Name, parent);
        copies.Add(template, copy);
        copy.Tag = template.Tag;
        copy.LocalPosition = template.LocalPosition;
        copy.LocalEulerAngles = template.LocalEulerAngles;
        copy.LocalScale = template.LocalScale;
        copy.SetActive(template.ActiveSelf);
        CopyParts(template, copy);
        foreach (var child in template.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy, world, copies);
            }
        }
        // Comes after the children because UI parts find their handle, fill or mark as a child by
        // name. UiSlider.CopyFrom, for one, sets Value, which moves the handle at once and so
        // needs it to exist.
        UiCopy.Parts(template, copy);
        return copy;
    }

    /// <summary>
    /// Makes new parts through the Add methods and then assigns their settings one by one, so a
    /// setting added to a part must be added here too or copies keep its default. CutOutBy is left
    /// to Copy.
    /// </summary>
    private static void CopyParts(SceneObject from, SceneObject to)
    {
        if (from.SpriteRenderer is { } s)
        {
            var sprite = to.AddSprite(s.Sprite);
            sprite.Color = s.Color;
            sprite.FlipX = s.FlipX;
            sprite.SortingOrder = s.SortingOrder;
            sprite.Enabled = s.Enabled;
        }
        if (from.TouchArea is { } t)
        {
            var area = to.AddTouchArea(t.Size, t.Center);
            area.IsTrigger = t.IsTrigger;
            area.Enabled = t.Enabled;
        }
        if (from.TapButton is { } b)
        {
            var button = to.AddTapButton(b.PressAction);
            button.Enabled = b.Enabled;
            button.Sound = b.Sound;
        }
        if (from.AudioSource is { } a)
        {
            var audio = to.AddAudioSource(a.Clip);
            audio.Loop = a.Loop;
            audio.Volume = a.Volume;
        }
        if (from.Emitter is { } e)
        {
            var emitter = to.AddEmitter(e.Preset);
            emitter.StartColor = e.StartColor;
            emitter.Texture = e.Texture;
            emitter.SortingOrder = e.SortingOrder;
        }
        if (from.TextPart is { } l)
        {
            var text = to.AddText(l.Text);
            text.Size = l.Size;
            text.Color = l.Color;
            text.SortingOrder = l.SortingOrder;
            text.Align = l.Align;
        }
        if (from.Body2D is { } body)
        {
            var copy = to.AddBody(body.Kind);
            copy.GravityScale = body.GravityScale;
            copy.Constraints = body.Constraints;
            copy.Mass = body.Mass;
            copy.LinearDamping = body.LinearDamping;
            foreach (var c in body.Colliders)
            {
                if (c.Shape == ColliderShape.Box)
                {
                    copy.AddBox(c.Size, c.Offset, c.IsTrigger, c.Friction, c.Restitution);
                }
                else
                {
                    // Any shape other than Box arrives here, so a further shape needs its own
                    // branch. AddCircle takes half of Size.X: a Size.X of 3 passes 1.5.
                    copy.AddCircle(c.Size.X * 0.5f, c.Offset, c.IsTrigger, c.Friction, c.Restitution);
                }
            }
        }
        if (from.AnimatorPart != null)
        {
            to.AddAnimator().CopyFrom(from.AnimatorPart);
        }
    }
}
