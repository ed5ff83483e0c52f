using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Builds a scene file (JSON, comments allowed) into the world. Unknown keys, wrong types, duplicate
/// names among siblings and tweens aimed at missing objects are errors naming the file, the object path
/// and the key. Sprite sizes, when known, give touch areas and buttons a default size. Behaviours are
/// named by type and made by the game's factory.
/// </summary>
public sealed class SceneFileLoader(Func<string, Vector2?>? spriteSize = null, Func<string, IBehaviour?>? behaviourFactory = null)
{
    // Sprites clipped to another object, resolved once every object of the file exists.
    private readonly List<(Scene.Components.SpriteRenderer Sprite, string Clip, JsonFields Where)> clips = [];

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public LoadedScene Load(string path, SceneWorld world)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new SceneFileException(path, "file", e.Message);
        }
        return Build(text, path, world);
    }

    public LoadedScene Build(string json, string file, SceneWorld world)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new SceneFileException(file, $"line {e.LineNumber + 1}", e.Message);
        }
        using (doc)
        {
            var top = new JsonFields(doc.RootElement, file, "scene", "name", "camera", "background", "objects", "tweens", "fields");
            var cameraSize = 5f;
            if (top.Has("camera"))
            {
                var camera = new JsonFields(top.Raw("camera"), file, "camera", "size");
                cameraSize = camera.Float("size", 5f);
            }
            var objects = new List<SceneObject>();
            var behaviours = new List<PendingBehaviour>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var element in top.Array("objects"))
            {
                objects.Add(BuildObject(element, file, null, world, names, behaviours));
            }
            foreach (var (sprite, clip, where) in clips)
            {
                sprite.ClipTo = world.Find(clip) ?? throw where.Fail("clip", $"no object \"{clip}\" in the scene");
            }
            clips.Clear();
            var tweens = new List<AuthoredTween>();
            var index = 0;
            foreach (var element in top.Array("tweens"))
            {
                tweens.Add(ReadTween(element, file, $"tweens[{index++}]", world));
            }
            var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            if (top.Has("fields"))
            {
                foreach (var field in top.Raw("fields").EnumerateObject())
                {
                    fields[field.Name] = field.Value.Clone();
                }
            }
            return new LoadedScene(file, top.String("name"), cameraSize, top.Color("background", Rgba.FromHex("#FFE9D6")), objects, tweens, fields, behaviours);
        }
    }

    private SceneObject BuildObject(JsonElement element, string file, SceneObject? parent, SceneWorld world, HashSet<string> siblingNames, List<PendingBehaviour> behaviours)
    {
        var where = parent == null ? "objects" : parent.Path;
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String)
        {
            throw new SceneFileException(file, where, "every object needs a \"name\"");
        }
        var name = nameElement.GetString()!;
        var path = parent == null ? name : $"{parent.Path}/{name}";
        var f = new JsonFields(element, file, path, ObjectKeys);
        if (!siblingNames.Add(name))
        {
            throw f.Fail("name", "another object beside it has the same name");
        }
        var obj = world.Create(name, parent);
        obj.Tag = f.String("tag", "Untagged");
        obj.LocalPosition = f.Vector("position", Vector3.Zero);
        obj.LocalEulerAngles = f.Rotation("rotation");
        obj.LocalScale = f.Vector("scale", Vector3.One, uniform: true);
        obj.SetActive(f.Bool("active", true));
        obj.KeepAcrossLoads = f.Bool("keep", false);
        if (obj.KeepAcrossLoads && parent != null)
        {
            throw f.Fail("keep", "only objects at the top of the scene can be kept across loads");
        }
        if (f.Has("sprite"))
        {
            ReadSprite(f, file, path, obj);
        }
        if (f.Has("touch"))
        {
            var t = new JsonFields(f.Raw("touch"), file, path + ": touch", "size", "center", "trigger", "enabled");
            var area = obj.AddTouchArea(t.Has("size") ? t.Vector2("size", Vector2.One) : DefaultSize(obj, t, "size"), t.Vector2("center", Vector2.Zero));
            area.IsTrigger = t.Bool("trigger", false);
            area.Enabled = t.Bool("enabled", true);
        }
        if (f.Has("button"))
        {
            var b = new JsonFields(f.Raw("button"), file, path + ": button", "action", "enabled");
            obj.AddTapButton(b.String("action")).Enabled = b.Bool("enabled", true);
            if (obj.TouchArea == null)
            {
                obj.AddTouchArea(DefaultSize(obj, b, "action"));
            }
        }
        if (f.Has("audio"))
        {
            var a = new JsonFields(f.Raw("audio"), file, path + ": audio", "clip", "loop", "volume", "playOnStart");
            var source = obj.AddAudioSource(a.String("clip", name));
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
        var index = 0;
        foreach (var item in f.Array("behaviours"))
        {
            behaviours.Add(ReadBehaviour(item, file, $"{path}: behaviours[{index++}]", obj));
        }
        var childNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in f.Array("children"))
        {
            BuildObject(child, file, obj, world, childNames, behaviours);
        }
        return obj;
    }

    private static readonly string[] ObjectKeys =
    [
        "name", "tag", "position", "rotation", "scale", "active", "keep", "sprite", "touch", "button",
        "audio", "particles", "text", "animator", "body", "behaviours", "children",
    ];

    private PendingBehaviour ReadBehaviour(JsonElement element, string file, string where, SceneObject owner)
    {
        string type;
        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (element.ValueKind == JsonValueKind.String)
        {
            type = element.GetString()!;
        }
        else
        {
            var b = new JsonFields(element, file, where, "type", "fields");
            type = b.String("type");
            if (b.Has("fields"))
            {
                foreach (var field in b.Raw("fields").EnumerateObject())
                {
                    fields[field.Name] = field.Value.Clone();
                }
            }
        }
        var behaviour = behaviourFactory?.Invoke(type)
            ?? throw new SceneFileException(file, where, $"no behaviour called \"{type}\"");
        return new PendingBehaviour(owner, behaviour, fields);
    }

    private void ReadSprite(JsonFields f, string file, string path, SceneObject obj)
    {
        if (f.Raw("sprite").ValueKind == JsonValueKind.String)
        {
            obj.AddSprite(f.String("sprite"));
            return;
        }
        var s = new JsonFields(f.Raw("sprite"), file, path + ": sprite", "name", "color", "alpha", "flipX", "order", "enabled", "clip");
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
            clips.Add((obj.SpriteRenderer!, clip, s));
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
        var b = new JsonFields(f.Raw("body"), file, path + ": body", "kind", "gravityScale", "fixedRotation", "colliders");
        var body = obj.AddBody(b.Enum("kind", BodyKind.Dynamic));
        body.GravityScale = b.Float("gravityScale", 1f);
        body.FixedRotation = b.Bool("fixedRotation", false);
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

    private Vector2 DefaultSize(SceneObject obj, JsonFields f, string key)
    {
        var sprite = obj.SpriteRenderer?.Sprite;
        if (sprite != null && spriteSize?.Invoke(sprite) is { } size)
        {
            return size;
        }
        throw f.Fail(key, "the touch area needs a \"size\" (its sprite's size is not known)");
    }

    private static AuthoredTween ReadTween(JsonElement element, string file, string where, SceneWorld world)
    {
        var t = new JsonFields(element, file, where, "id", "target", "kind", "to", "duration", "ease", "delay", "loops", "loop", "autoplay", "power", "jumps");
        var targetName = t.String("target");
        var target = world.Find(targetName) ?? throw t.Fail("target", $"no object \"{targetName}\" in the scene");
        var kind = t.Enum<TweenKind>("kind", TweenKind.MoveLocal);
        if (!t.Has("to"))
        {
            throw t.Fail("to", "the tween needs a value to go to");
        }
        var oneValue = kind is TweenKind.MoveLocalX or TweenKind.MoveLocalY or TweenKind.MoveX
            or TweenKind.MoveY or TweenKind.ScaleX or TweenKind.ScaleY or TweenKind.Fade;
        var to = oneValue ? new Vector3(t.Float("to"), 0f, 0f)
            : kind is TweenKind.Rotate or TweenKind.RotateLocal ? t.Rotation("to")
            : kind == TweenKind.Scale ? t.Vector("to", Vector3.One, uniform: true)
            : t.Vector("to", target.LocalPosition);
        var duration = t.Float("duration");
        if (duration < 0f)
        {
            throw t.Fail("duration", "a duration cannot be negative");
        }
        return new AuthoredTween(
            t.OptionalString("id"), target, kind, to, duration,
            t.Enum("ease", Ease.OutQuad), t.Float("delay", 0f), t.Int("loops", 1),
            t.Enum("loop", LoopKind.Restart), t.Bool("autoplay", true), t.Float("power", 1f), t.Int("jumps", 1));
    }
}
