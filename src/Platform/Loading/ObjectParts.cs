/*
 * Turns the part keys of one scene object into components on that object, with defaults for what
 * is left out and an error for unknown keys or values out of range. Read takes the parts in a
 * fixed order that matters: the sprite comes first because a touch area without a size may borrow
 * the sprite's, and the touch area comes before the button, which adds one only if none exists.
 * Clip and cut-out targets are only noted in a list the caller passes in, to be resolved later.
 */
using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Reads the parts an object of a scene file carries (sprite, touch area, button, sound, particles, text,
/// animator, body, camera) onto the object. Sprites clipped to or cut out by another object are collected for the
/// loader to resolve once every object exists. Each part's errors are named "object path: part: key".
/// </summary>
internal static class ObjectParts
{
    /// <summary>
    /// Appends to clips and never clears it, so one list can gather entries from many objects. A
    /// part whose value is null counts as absent. The object's RectPart must already be in place if
    /// its size is to serve as the default touch size.
    /// </summary>
    public static void Read(JsonFields f, SceneObject obj, Func<string, Vector2?>? spriteSize,
        List<(SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> clips)
    {
        if (f.Has("sprite"))
        {
            ReadSprite(f, obj, clips);
        }
        if (f.Has("touch"))
        {
            var t = f.Object("touch", "size", "center", "trigger", "enabled");
            // A written size may be zero but not negative. The fallback of one is never used,
            // since this branch runs only when the key has a value.
            var area = obj.AddTouchArea(t.Has("size") ? t.Vector2("size", Vector2.One, 0f) : DefaultSize(obj, t, "size", spriteSize), t.Vector2("center", Vector2.Zero));
            area.IsTrigger = t.Bool("trigger", false);
            area.Enabled = t.Bool("enabled", true);
        }
        if (f.Has("button"))
        {
            var b = f.Object("button", "action", "enabled", "sound");
            var button = obj.AddTapButton(b.Name("action"));
            button.Enabled = b.Bool("enabled", true);
            button.Sound = b.OptionalName("sound");
            // The hit test finds only objects with a touch area, so a button without one could not
            // be pressed. An area read from "touch" above is kept as it is.
            if (obj.TouchArea == null)
            {
                // The button part has no "size" key, so a missing size is reported under "action".
                obj.AddTouchArea(DefaultSize(obj, b, "action", spriteSize));
            }
        }
        if (f.Has("audio"))
        {
            var a = f.Object("audio", "clip", "loop", "volume", "playOnStart");
            // Without a "clip" the object's own name is used as the clip name.
            var source = obj.AddAudioSource(a.Name("clip", obj.Name));
            source.Loop = a.Bool("loop", false);
            source.Volume = a.Float("volume", 1f, 0f, 1f);
            source.PlayOnStart = a.Bool("playOnStart", false);
        }
        if (f.Has("particles"))
        {
            var p = f.Object("particles", "preset", "color", "texture", "order", "playOnStart");
            var emitter = obj.AddEmitter(p.Name("preset"));
            emitter.StartColor = p.Color("color", Rgba.White);
            emitter.Texture = p.OptionalName("texture");
            emitter.SortingOrder = p.Int("order", 0);
            emitter.PlayOnStart = p.Bool("playOnStart", false);
        }
        if (f.Has("text"))
        {
            var t = f.Object("text", "text", "size", "color", "order", "align");
            // String rather than Name, so an empty text is allowed here, unlike a preset or an
            // action.
            var label = obj.AddText(t.String("text"));
            // The label's own value is the fallback, so leaving the key out changes nothing; that
            // value must lie in the range too, because the check also covers the fallback.
            label.Size = t.Float("size", label.Size, 0.001f, 1000f);
            label.Color = t.Color("color", label.Color);
            label.SortingOrder = t.Int("order", 0);
            label.Align = t.Enum("align", TextAlign.Center);
        }
        if (f.Has("animator"))
        {
            ReadAnimator(f, obj);
        }
        if (f.Has("body"))
        {
            ReadBody(f, obj);
        }
        if (f.Has("camera"))
        {
            var c = f.Object("camera", "size");
            obj.AddCamera(c.Float("size", OrthographicCamera.DefaultSize, 0.01f, 1000f));
        }
        if (f.Has(SoftBodyPart.Key))
        {
            SoftBodyPart.Read(f, obj, spriteSize);
        }
    }

    private static void ReadSprite(JsonFields f, SceneObject obj, List<(SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> clips)
    {
        // The short form, a bare text, is only the sprite's name and leaves every other setting as
        // AddSprite made it. The long form must be an object.
        if (f.Raw("sprite").ValueKind == JsonValueKind.String)
        {
            obj.AddSprite(f.Name("sprite"));
            return;
        }
        var s = f.Object("sprite", "name", "color", "alpha", "flipX", "order", "enabled", "clip", "cutOut");
        var sprite = obj.AddSprite(s.OptionalName("name"));
        sprite.Color = s.Color("color", Rgba.White);
        // Set after the colour and only when written, so that a missing key does not put 1 over
        // the alpha the sprite already has.
        if (s.Has("alpha"))
        {
            sprite.Alpha = s.Float("alpha", 1f, 0f, 1f);
        }
        sprite.FlipX = s.Bool("flipX", false);
        sprite.SortingOrder = s.Int("order", 0);
        sprite.Enabled = s.Bool("enabled", true);
        if (s.OptionalName("clip") is { } clip)
        {
            // The target may be an object that is not built yet, so only its text is kept. The key
            // and s go along so that a failed lookup can still be reported at this sprite. One
            // sprite can add two entries, one for each key.
            clips.Add((obj.SpriteRenderer!, "clip", clip, s));
        }
        if (s.OptionalName("cutOut") is { } cutter)
        {
            clips.Add((obj.SpriteRenderer!, "cutOut", cutter, s));
        }
    }

    private static void ReadAnimator(JsonFields f, SceneObject obj)
    {
        var a = f.Object("animator", "ints", "bools");
        var animator = obj.AddAnimator();
        // The names under "ints" and "bools" are free, so they are not checked against a key list;
        // an error gives the list's key and quotes the entry. An empty animator object still adds
        // an animator.
        foreach (var p in a.Entries("ints"))
        {
            // TryGetInt32 refuses fractions and numbers beyond 32 bits, so 1.5 and 3000000000 both
            // end in the error.
            animator.SetInteger(p.Name, p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i)
                ? i
                : throw a.Fail("ints", $"\"{p.Name}\" needs a whole number"));
        }
        foreach (var p in a.Entries("bools"))
        {
            animator.SetBool(p.Name, p.Value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw a.Fail("bools", $"\"{p.Name}\" needs true or false"),
            });
        }
    }

    private static void ReadBody(JsonFields f, SceneObject obj)
    {
        var b = f.Object("body", "kind", "gravityScale", "fixedRotation", "freezeX", "freezeY", "colliders");
        var body = obj.AddBody(b.Enum("kind", BodyKind.Dynamic));
        body.GravityScale = b.Float("gravityScale", 1f);
        // Each true flag adds its own bit: freezeX with fixedRotation gives FreezePositionX |
        // FreezeRotation, and no flags give None.
        body.Constraints =
            (b.Bool("freezeX", false) ? BodyConstraints.FreezePositionX : BodyConstraints.None)
            | (b.Bool("freezeY", false) ? BodyConstraints.FreezePositionY : BodyConstraints.None)
            | (b.Bool("fixedRotation", false) ? BodyConstraints.FreezeRotation : BodyConstraints.None);
        var i = 0;
        foreach (var element in b.Array("colliders"))
        {
            // The index counts from zero in file order, so the second collider of Bowl is named
            // like "Bowl: body: colliders[1]".
            var c = b.Item(element, $"{b.Where}: colliders[{i++}]", "box", "circle", "offset", "trigger", "friction", "restitution");
            var offset = c.Vector2("offset", Vector2.Zero);
            var trigger = c.Bool("trigger", false);
            var friction = c.Float("friction", 0.4f, 0f, 100f);
            var restitution = c.Float("restitution", 0f, 0f, 1f);
            // Equal answers mean both shapes or neither, and both cases are refused. The null key
            // blames the whole collider, as no single key is at fault.
            if (c.Has("box") == c.Has("circle"))
            {
                throw c.Fail(null, "a collider is either a \"box\" or a \"circle\"");
            }
            if (c.Has("box"))
            {
                body.AddBox(c.Vector2("box", Vector2.One, MinColliderSize), offset, trigger, friction, restitution);
            }
            else
            {
                // float.MaxValue leaves the top open, because the range check needs an upper
                // bound; only the minimum restricts the value.
                body.AddCircle(c.Float("circle", 0.5f, MinColliderSize, float.MaxValue), offset, trigger, friction, restitution);
            }
        }
    }

    /// <summary>The physics cannot make a shape smaller than this (world units).</summary>
    private const float MinColliderSize = 0.01f;

    /// <summary>
    /// Tries the object's rect first, then the size spriteSize gives for its sprite. A missing
    /// sprite name, a null spriteSize or a null answer ends in an error under key, the caller's
    /// choice of which key to blame.
    /// </summary>
    private static Vector2 DefaultSize(SceneObject obj, JsonFields f, string key, Func<string, Vector2?>? spriteSize)
    {
        if (obj.RectPart is { } rect)
        {
            return rect.Size;
        }
        var sprite = obj.SpriteRenderer?.Sprite;
        if (sprite != null && spriteSize?.Invoke(sprite) is { } size)
        {
            return size;
        }
        throw f.Fail(key, "the touch area needs a \"size\" (its sprite's size is not known)");
    }
}
