using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Builds a scene file (JSON, comments allowed) into a world. Unknown keys, wrong types, out-of-range values,
/// duplicate names among siblings and references to missing objects are errors naming the file, the object path
/// and the key; whatever the input, <see cref="SceneFileException"/> is the only error that comes out. Sprite
/// sizes, when known, give touch areas and buttons a default size. Behaviours are named by type and made by the
/// game's factory. The loader keeps nothing from one build to the next. The format is written down in
/// content/scenes/README.md.
/// </summary>
public sealed class SceneFileLoader(Func<string, Vector2?>? spriteSize = null, Func<string, IBehaviour?>? behaviourFactory = null)
{
    private static readonly string[] SceneKeys = ["name", "camera", "background", "objects", "tweens", "fields"];

    private static readonly string[] ObjectKeys =
    [
        "name", "tag", "position", "rotation", "scale", "active", "keep", "sprite", "touch", "button",
        "audio", "particles", "text", "animator", "body", "camera", "behaviours", "children", "softBody",
        .. UiParts.Keys,
    ];

    private static readonly string[] TweenKeys =
        ["id", "target", "kind", "to", "duration", "ease", "delay", "loops", "loop", "autoplay", "power", "jumps"];

    public static readonly Rgba DefaultBackground = Rgba.FromHex("#FFE9D6");

    public LoadedScene Load(string path, SceneWorld world)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new SceneFileException(path, "file", e.Message);
        }
        return Build(text, path, world);
    }

    /// <summary>Builds <paramref name="json"/> into <paramref name="world"/>; on an error, what was built so far
    /// stays in that world, so build into a fresh one and drop it when this throws.</summary>
    public LoadedScene Build(string json, string file, SceneWorld world)
    {
        using var doc = StrictJson.Parse(json, file, SceneFileException.Error);
        var top = new JsonFields(doc.RootElement, file, "", SceneFileException.Error, SceneKeys);
        var name = top.Name("name");
        var cameraSize = top.Has("camera") ? top.Object("camera", "size").Float("size", 5f, 0.01f, 1000f) : 5f;
        var background = top.Color("background", DefaultBackground);
        var build = new Collected(world);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var element in top.Array("objects"))
        {
            build.Objects.Add(BuildObject(top, element, "objects", null, names, build));
        }
        foreach (var (sprite, key, target, where) in build.Clips)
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
        var tweens = new List<AuthoredTween>();
        var index = 0;
        foreach (var element in top.Array("tweens"))
        {
            tweens.Add(ReadTween(top.Item(element, $"tweens[{index++}]", TweenKeys), world));
        }
        var cameraObject = SceneCameraObject.Find(build.Objects, top, file);
        return new LoadedScene(file, name, cameraObject?.CameraPart!.Size ?? cameraSize, background, build.Objects, tweens, top.Map("fields"), build.Behaviours)
        {
            Camera = cameraObject,
        };
    }

    /// <summary>What one build collects on its way: nothing of it outlives the build.</summary>
    private sealed class Collected(SceneWorld world)
    {
        public SceneWorld World { get; } = world;
        public List<SceneObject> Objects { get; } = [];
        public List<PendingBehaviour> Behaviours { get; } = [];

        /// <summary>Sprites clipped to or cut out by another object ("clip" or "cutOut"), resolved once every object of the file exists.</summary>
        public List<(SpriteRenderer Sprite, string Key, string Target, JsonFields Where)> Clips { get; } = [];
    }

    /// <summary>Builds the object <paramref name="element"/> of the list at <paramref name="list"/> and its children.</summary>
    private SceneObject BuildObject(JsonFields owner, JsonElement element, string list, SceneObject? parent, HashSet<string> siblingNames, Collected build)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("name", out var nameElement)
            || nameElement.ValueKind != JsonValueKind.String || nameElement.GetString() is not { Length: > 0 } name)
        {
            throw new SceneFileException(owner.File, list, "every object needs a \"name\"");
        }
        var path = parent == null ? name : $"{parent.Path}/{name}";
        var f = owner.Item(element, path, ObjectKeys);
        if (name.Contains('/'))
        {
            throw f.Fail("name", "a name cannot hold \"/\", which separates the steps of a path");
        }
        if (!siblingNames.Add(name))
        {
            throw f.Fail("name", "another object beside it has the same name");
        }
        var obj = build.World.Create(name, parent);
        obj.Tag = f.Name("tag", "Untagged");
        obj.LocalPosition = f.Vector("position", Vector3.Zero);
        obj.LocalEulerAngles = f.Rotation("rotation");
        obj.LocalScale = f.Vector("scale", Vector3.One, uniform: true);
        obj.SetActive(f.Bool("active", true));
        obj.KeepAcrossLoads = f.Bool("keep", false);
        if (obj.KeepAcrossLoads && parent != null)
        {
            throw f.Fail("keep", "only objects at the top of the scene can be kept across loads");
        }
        UiParts.Read(f, obj);
        ObjectParts.Read(f, obj, spriteSize, build.Clips);
        var index = 0;
        foreach (var item in f.Array("behaviours"))
        {
            build.Behaviours.Add(ReadBehaviour(f, item, $"{path}: behaviours[{index++}]", obj));
        }
        var childNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in f.Array("children"))
        {
            BuildObject(f, child, $"{path}: children", obj, childNames, build);
        }
        UiParts.Finish(f, obj);
        return obj;
    }

    private PendingBehaviour ReadBehaviour(JsonFields owner, JsonElement element, string where, SceneObject obj)
    {
        string type;
        Dictionary<string, JsonElement> fields;
        if (element.ValueKind == JsonValueKind.String)
        {
            type = element.GetString()!;
            fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        }
        else
        {
            var b = owner.Item(element, where, "type", "fields");
            type = b.Name("type");
            fields = b.Map("fields");
        }
        IBehaviour? behaviour;
        try
        {
            behaviour = behaviourFactory?.Invoke(type);
        }
        catch (Exception e)
        {
            throw new SceneFileException(owner.File, where, $"the behaviour \"{type}\" could not be made ({e.GetType().Name}: {e.Message})");
        }
        if (behaviour == null)
        {
            throw new SceneFileException(owner.File, where, $"no behaviour called \"{type}\"");
        }
        return new PendingBehaviour(obj, behaviour, fields, $"{where}: fields");
    }

    private static AuthoredTween ReadTween(JsonFields t, SceneWorld world)
    {
        var targetName = t.Name("target");
        var target = world.Find(targetName) ?? throw t.Fail("target", $"no object \"{targetName}\" in the scene");
        var kind = t.Enum("kind", TweenKind.MoveLocal);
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
            t.OptionalName("id"), target, kind, to, duration,
            t.Enum("ease", Ease.OutQuad),
            t.Float("delay", 0f, 0f, float.MaxValue),
            t.Int("loops", 1, -1, int.MaxValue),
            t.Enum("loop", LoopKind.Restart), t.Bool("autoplay", true), t.Float("power", 1f),
            t.Int("jumps", 1, 0, 1000));
    }
}
