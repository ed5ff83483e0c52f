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
    // Sprites clipped to or cut out by another object, resolved once every object of the file exists.
    private readonly List<(Scene.Components.SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> clips = [];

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
            foreach (var (sprite, key, target, where) in clips)
            {
                var other = world.Find(target) ?? throw where.Fail(key, $"no object \"{target}\" in the scene");
                if (key == "clip")
                {
                    sprite.ClipTo = other;
                }
                else
                {
                    sprite.CutOutBy = other;
                }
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
            var cameraObject = SceneCameraObject.Find(objects, top, file);
            return new LoadedScene(file, top.String("name"), cameraObject?.CameraPart!.Size ?? cameraSize, top.Color("background", Rgba.FromHex("#FFE9D6")), objects, tweens, fields, behaviours)
            {
                Camera = cameraObject,
            };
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
        ObjectParts.Read(f, file, path, obj, spriteSize, clips);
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
        "audio", "particles", "text", "animator", "body", "camera", "behaviours", "children",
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
