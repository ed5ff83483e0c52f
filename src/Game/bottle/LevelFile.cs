/*
 * Turns the text of a level file into records that the builder can use without checking them
 * again. Parse reads the JSON, lets CheckText walk the whole tree, and then reads each list
 * through List and one small reader per kind of entry. Checks that span entries, such as unique
 * names and the order of the plan, stay in Parse. The first fault ends the reading with an
 * exception, so no half-read level comes out.
 */
using System.Text.Json;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// Reads a level file (JSON, comments allowed) strictly into <see cref="LevelData"/>: unknown keys, wrong
/// kinds of value, points off the stage, other than three stars, repeated names and plans that tap unknown
/// objects or go back in time are errors naming the file and the key.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Points are measured from the middle of the stage, so x runs from -2.5 to 2.5 and y from -4.6
    /// to 4.6.
    /// </summary>
    public const float HalfWidth = 2.5f;
    public const float HalfHeight = 4.6f;
    public const string TutorialButton = "Tutorial_Ok";

    /// <summary>
    /// Must stay above RingColours, because static fields are set in the order they are written and
    /// that one filters this list. Each name is also part of a sprite path, as in "Blue/Blue_cap".
    /// </summary>
    public static readonly string[] Colours = ["Blue", "Green", "Pink", "Purple", "Red", "Yellow", "Orange"];

    /// <summary>The pits are purple swirls, so a ring is never purple: a child must tell the two apart at a glance.</summary>
    public static readonly string[] RingColours = [.. Colours.Where(c => c != "Purple")];

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static LevelData Parse(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, while editors count from one.
            throw new LevelFileException(file, $"line {e.LineNumber + 1}", e.Message);
        }
        catch (ArgumentException e)
        {
            // A raw lone surrogate in the text cannot even be turned into UTF-8.
            throw new LevelFileException(file, "text", $"not well-formed text ({e.Message})");
        }
        // The elements are valid only until the document is disposed, so everything has to be
        // copied into records inside this block. List fills its result at once for the same
        // reason.
        using (doc)
        {
            // Has to run before LevelJson reads a key or a string, since bad text would make those
            // reads throw the wrong kind of exception.
            CheckText(doc.RootElement, file, "level");
            var top = new LevelJson(doc.RootElement, file, "level", "teaches", "bottles", "stars", "teleporters", "destroyers", "walls", "plan");
            var teaches = top.String("teaches");
            var containers = List(top, "bottles", file, Container);
            if (containers.Count == 0)
            {
                throw top.Fail("bottles", "a level needs at least one bottle or can");
            }
            // Ordinal comparison keeps "Cola" and "cola" apart, both here and when the plan looks
            // up its targets.
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var c in containers)
            {
                if (!names.Add(c.Name))
                {
                    throw top.Fail("bottles", $"two bottles are called \"{c.Name}\"");
                }
            }
            var stars = List(top, "stars", file, Star);
            // The manager wins when the count of collected stars equals its totalStart, which is
            // 3, and loses at two or fewer, so another number here would break both tests.
            if (stars.Count != 3)
            {
                throw top.Fail("stars", $"a level has exactly three stars, not {stars.Count}");
            }
            var plan = List(top, "plan", file, Tap);
            for (var i = 0; i < plan.Count; i++)
            {
                if (!names.Contains(plan[i].Target) && plan[i].Target != TutorialButton)
                {
                    throw top.Fail("plan", $"tap {i + 1} names \"{plan[i].Target}\", which is not a bottle of this level");
                }
                // Catches taps that go back in time as well as taps that are too close: after one
                // at 1.0, 0.9 and 1.04 fail and 1.1 passes.
                if (i > 0 && plan[i].At < plan[i - 1].At + 0.05f)
                {
                    throw top.Fail("plan", $"tap {i + 1} comes less than 0.05 s after the tap before it");
                }
            }
            return new LevelData(file, teaches, containers, stars,
                List(top, "teleporters", file, Teleporter), List(top, "destroyers", file, Zone), List(top, "walls", file, Wall), plan);
        }
    }

    /// <summary>
    /// Refuses text that is no text: an escaped lone surrogate ("\uDC00") parses, but reading it as a key or a string
    /// would throw something other than a level file error later.
    /// </summary>
    private static void CheckText(JsonElement element, string file, string where)
    {
        // Walks down through objects and arrays, extending the path as it goes, so that a fault
        // can be named as, say, "level.stars[1].at". Numbers, booleans and null hold no text and
        // need no check.
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw new LevelFileException(file, where, "a key holds a lone surrogate escape, which is not a character");
                    }
                    CheckText(property.Value, file, $"{where}.{name}");
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    CheckText(item, file, $"{where}[{i++}]");
                }
                break;
            case JsonValueKind.String:
                try
                {
                    // The value is thrown away; only the decoding matters, as that is what fails
                    // on a lone surrogate.
                    _ = element.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw new LevelFileException(file, where, "the text holds a lone surrogate escape, which is not a character");
                }
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Reads each entry of one array in file order and gives the reader a place such as
    /// "bottles[0]" for its error messages.
    /// </summary>
    private static List<T> List<T>(LevelJson top, string key, string file, Func<JsonElement, string, string, T> read)
    {
        var list = new List<T>();
        var i = 0;
        foreach (var e in top.Array(key))
        {
            list.Add(read(e, file, $"{key}[{i++}]"));
        }
        return list;
    }

    private static LevelContainer Container(JsonElement e, string file, string where)
    {
        var f = new LevelJson(e, file, where, "name", "kind", "colour", "at", "dir", "tilt", "force", "push");
        var kind = f.OneOf("kind", "bottle", "bottle", "flask", "can") switch
        {
            "can" => ContainerKind.Can,
            "flask" => ContainerKind.Flask,
            _ => ContainerKind.Bottle,
        };
        // A can opens only to the left or right, so "Up" is an error there but the default for
        // bottles and flasks. LevelBuilder compares and parses these words, so their spelling must
        // stay in step with it.
        var dir = kind == ContainerKind.Can ? f.OneOf("dir", "Left", "Left", "Right") : f.OneOf("dir", "Up", "Up", "Down", "Left", "Right");
        // Force starts at 1 because at 0 the cap would get no impulse, while a push of 0 simply
        // leaves the container where it is.
        return new LevelContainer(
            f.String("name"), kind, f.OneOf("colour", "Green", Colours), f.Point("at", HalfWidth, HalfHeight), dir,
            f.Float("tilt", 0f, -80f, 80f), f.Int("force", 5, 1, 20), f.Int("push", 5, 0, 20));
    }

    private static LevelStar Star(JsonElement e, string file, string where)
    {
        // A star that stays put may be written as a bare point, [x, y]; one that moves needs the
        // object form.
        if (e.ValueKind == JsonValueKind.Array)
        {
            return new LevelStar(LevelJson.BarePoint(e, file, where, HalfWidth, HalfHeight), null);
        }
        var f = new LevelJson(e, file, where, "at", "move");
        return new LevelStar(f.Point("at", HalfWidth, HalfHeight), Move(f));
    }

    private static LevelTeleporter Teleporter(JsonElement e, string file, string where)
    {
        var f = new LevelJson(e, file, where, "at", "target", "colour");
        return new LevelTeleporter(f.Point("at", HalfWidth, HalfHeight), f.Point("target", HalfWidth, HalfHeight), f.OneOf("colour", "Blue", RingColours));
    }

    private static LevelZone Zone(JsonElement e, string file, string where)
    {
        var f = new LevelJson(e, file, where, "at", "radius", "move");
        // The extra 0.3 lets the centre of a hole lie just past the stage edge, up to 2.8 across
        // and 4.9 up.
        return new LevelZone(f.Point("at", HalfWidth + 0.3f, HalfHeight + 0.3f), f.Float("radius", 0.5f, 0.3f, 1.2f), Move(f));
    }

    private static LevelWall Wall(JsonElement e, string file, string where)
    {
        var f = new LevelJson(e, file, where, "at", "length", "angle", "move");
        // Half a turn brings a plank back onto itself, so -90 to 90 covers every slope.
        return new LevelWall(f.Point("at", HalfWidth + 0.3f, HalfHeight + 0.3f), f.Int("length", 2, 1, 3), f.Float("angle", 0f, -90f, 90f), Move(f));
    }

    private static LevelMove? Move(LevelJson f)
    {
        if (!f.Has("move"))
        {
            return null;
        }
        // The target has the wider 0.3 margin for stars too, so a star that must start within 2.5
        // may slide out to 2.8.
        var m = f.Child("move", "to", "seconds");
        return new LevelMove(m.Point("to", HalfWidth + 0.3f, HalfHeight + 0.3f), m.Float("seconds", 0.5f, 10f));
    }

    private static PlanTap Tap(JsonElement e, string file, string where)
    {
        var f = new LevelJson(e, file, where, "tap", "at");
        // In a plan "at" is a time in seconds, up to two minutes, and not a point as elsewhere in
        // the file.
        return new PlanTap(f.String("tap"), f.Float("at", 0f, 120f));
    }
}
