using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Reads the parts an object of a scene file carries (sprite, touch area, button, sound, particles, text,
/// animator, body, camera) onto the object. Sprites clipped to or cut out by another object are collected for the
/// loader to resolve once every object exists.
/// </summary>
internal static class ObjectParts
{
    public static void Read(JsonFields f, string file, string path, SceneObject obj, Func<string, Vector2?>? spriteSize,
        List<(SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> clips)
    {
        if (f.Has("sprite"))
        {
            ReadSprite(f, file, path, obj, clips);
        }
        if (f.Has("touch"))
        {
            var t = new JsonFields(f.Raw("touch"), file, path + ": touch", "size", "center", "trigger", "enabled");
            var area = obj.AddTouchArea(t.Has("size") ? t.Vector2("size", Vector2.One) : DefaultSize(obj, t, "size", spriteSize), t.Vector2("center", Vector2.Zero));
            area.IsTrigger = t.Bool("trigger", false);
            area.Enabled = t.Bool("enabled", true);
        }
        if (f.Has("button"))
        {
            var b = new JsonFields(f.Raw("button"), file, path + ": button", "action", "enabled", "sound");
            var button = obj.AddTapButton(b.String("action"));
            button.Enabled = b.Bool("enabled", true);
            button.Sound = b.OptionalString("sound");
            if (obj.TouchArea == null)
            {
                obj.AddTouchArea(DefaultSize(obj, b, "action", spriteSize));
            }
        }
        if (f.Has("audio"))
        {
            var a = new JsonFields(f.Raw("audio"), file, path + ": audio", "clip", "loop", "volume", "playOnStart");
            var source = obj.AddAudioSource(a.String("clip", obj.Name));
            source.Loop = a.Bool("loop", false);
            source.Volume = a.Float("volume", 1f);
            source.PlayOnStart = a.Bool("playOnStart", false);
        }
        if (f.Has("particles"))
        {
            var p = new JsonFields(f.Raw("particles"), file, path + ": particles", "preset", "color", "texture", "order", "playOnStart");
            var emitter = obj.AddEmitter(p.String("preset"));
            emitter.StartColor = p.Color("color", Rgba.White);
            emitter.Texture = p.OptionalString("texture");
            emitter.SortingOrder = p.Int("order", 0);
            emitter.PlayOnStart = p.Bool("playOnStart", false);
        }
        if (f.Has("text"))
        {
            var t = new JsonFields(f.Raw("text"), file, path + ": text", "text", "size", "color", "order");
            var label = obj.AddText(t.String("text"));
            label.Size = t.Float("size", label.Size);
            label.Color = t.Color("color", label.Color);
            label.SortingOrder = t.Int("order", 0);
        }
        if (f.Has("animator"))
        {
            ReadAnimator(f, file, path, obj);
        }
        if (f.Has("body"))
        {
            ReadBody(f, file, path, obj);
        }
        if (f.Has("camera"))
        {
            var c = new JsonFields(f.Raw("camera"), file, path + ": camera", "size");
            var size = c.Float("size", OrthographicCamera.DefaultSize);
            obj.AddCamera(size > 0f ? size : throw c.Fail("size", "a camera's size is above zero"));
        }
    }

    private static void ReadSprite(JsonFields f, string file, string path, SceneObject obj, List<(SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> clips)
    {
        if (f.Raw("sprite").ValueKind == JsonValueKind.String)
        {
            obj.AddSprite(f.String("sprite"));
            return;
        }
        var s = new JsonFields(f.Raw("sprite"), file, path + ": sprite", "name", "color", "alpha", "flipX", "order", "enabled", "clip", "cutOut");
        var sprite = obj.AddSprite(s.OptionalString("name"));
        sprite.Color = s.Color("color", Rgba.White);
        if (s.Has("alpha"))
        {
            sprite.Alpha = s.Float("alpha");
        }
        sprite.FlipX = s.Bool("flipX", false);
        sprite.SortingOrder = s.Int("order", 0);
        sprite.Enabled = s.Bool("enabled", true);
        if (s.OptionalString("clip") is { } clip)
        {
            clips.Add((obj.SpriteRenderer!, "clip", clip, s));
        }
        if (s.OptionalString("cutOut") is { } cutter)
        {
            clips.Add((obj.SpriteRenderer!, "cutOut", cutter, s));
        }
    }

    private static void ReadAnimator(JsonFields f, string file, string path, SceneObject obj)
    {
        var a = new JsonFields(f.Raw("animator"), file, path + ": animator", "ints", "bools");
        var animator = obj.AddAnimator();
        if (a.Has("ints"))
        {
            foreach (var p in a.Raw("ints").EnumerateObject())
            {
                animator.SetInteger(p.Name, p.Value.TryGetInt32(out var i) ? i : throw a.Fail("ints", $"\"{p.Name}\" needs a whole number"));
            }
        }
        if (a.Has("bools"))
        {
            foreach (var p in a.Raw("bools").EnumerateObject())
            {
                animator.SetBool(p.Name, p.Value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw a.Fail("bools", $"\"{p.Name}\" needs true or false"),
                });
            }
        }
    }

    private static void ReadBody(JsonFields f, string file, string path, SceneObject obj)
    {
        var b = new JsonFields(f.Raw("body"), file, path + ": body", "kind", "gravityScale", "fixedRotation", "freezeX", "freezeY", "colliders");
        var body = obj.AddBody(b.Enum("kind", BodyKind.Dynamic));
        body.GravityScale = b.Float("gravityScale", 1f);
        body.Constraints =
            (b.Bool("freezeX", false) ? BodyConstraints.FreezePositionX : BodyConstraints.None)
            | (b.Bool("freezeY", false) ? BodyConstraints.FreezePositionY : BodyConstraints.None)
            | (b.Bool("fixedRotation", false) ? BodyConstraints.FreezeRotation : BodyConstraints.None);
        var i = 0;
        foreach (var element in b.Array("colliders"))
        {
            var c = new JsonFields(element, file, $"{path}: body: colliders[{i++}]", "box", "circle", "offset", "trigger", "friction", "restitution");
            var offset = c.Vector2("offset", Vector2.Zero);
            var trigger = c.Bool("trigger", false);
            var friction = c.Float("friction", 0.4f);
            var restitution = c.Float("restitution", 0f);
            if (c.Has("box") == c.Has("circle"))
            {
                throw c.Fail(null, "a collider is either a \"box\" or a \"circle\"");
            }
            if (c.Has("box"))
            {
                body.AddBox(c.Vector2("box", Vector2.One), offset, trigger, friction, restitution);
            }
            else
            {
                body.AddCircle(c.Float("circle"), offset, trigger, friction, restitution);
            }
        }
    }

    private static Vector2 DefaultSize(SceneObject obj, JsonFields f, string key, Func<string, Vector2?>? spriteSize)
    {
        var sprite = obj.SpriteRenderer?.Sprite;
        if (sprite != null && spriteSize?.Invoke(sprite) is { } size)
        {
            return size;
        }
        throw f.Fail(key, "the touch area needs a \"size\" (its sprite's size is not known)");
    }
}
