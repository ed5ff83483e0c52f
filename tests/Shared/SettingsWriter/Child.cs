using System.Globalization;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.SettingsWriter;

/// <summary>
/// What the child process does, by its first argument:
/// <list type="bullet">
/// <item>"write FOLDER FIRST": stores value i under key "k" + (i mod <see cref="Keys"/>) for i = FIRST, FIRST + 1, ...,
/// a few at a time, each batch flushed and then acknowledged with "saved i" (the last i of the batch), until killed.</item>
/// <item>"fill FOLDER": stores ever longer keys one save at a time ("saved i") until a save fails, then goes on in memory,
/// checks it still reads every value ("memory ok"), opens the folder again as the next start would and counts what came
/// back ("reloaded n of m"), and prints its log lines ("log: ...").</item>
/// <item>"readonly FOLDER": reads what is there ("found k v" for each key given after the folder), stores new values and
/// saves many times over, checks them in memory ("memory ok") and prints its log lines.</item>
/// </list>
/// </summary>
public static class Child
{
    public const int Keys = 64;
    public const string FillPrefix = "fill-";

    public static int Run(string[] args)
    {
        var folder = args[1];
        return args[0] switch
        {
            "write" => Write(folder, long.Parse(args[2], CultureInfo.InvariantCulture)),
            "fill" => Fill(folder),
            "readonly" => ReadOnly(folder, args[2..]),
            _ => 2,
        };
    }

    public static string KeyOf(long i) => "k" + (i % Keys).ToString(CultureInfo.InvariantCulture);

    private static int Write(string folder, long first)
    {
        var store = new FileSettingsStore(folder, new LogSink());
        var random = new Random((int)first);
        for (var i = first; ; )
        {
            var batch = 1 + random.Next(4);
            for (var j = 0; j < batch; j++, i++)
            {
                store.SetInt(KeyOf(i), (int)i);
            }
            store.Flush();
            if (store.IsDirty)
            {
                Console.Out.WriteLine("failed");
                return 1;
            }
            Console.Out.WriteLine("saved " + (i - 1).ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    private static int Fill(string folder)
    {
        var log = new LogSink();
        var store = new FileSettingsStore(folder, log);
        var saved = 0;
        var i = 0;
        for (; i < 100_000; i++)
        {
            store.SetInt(FillKey(i), i);
            store.Flush();
            if (store.IsDirty)
            {
                break;
            }
            saved = i + 1;
            Say("saved " + i.ToString(CultureInfo.InvariantCulture));
        }
        // The game plays on: a few hundred more frames of changes, saved (and failing) every frame.
        for (var more = i + 1; more < i + 300; more++)
        {
            store.SetInt(FillKey(more), more);
            store.Flush();
        }
        var all = Enumerable.Range(0, i + 300).All(k => store.GetInt(FillKey(k), -1) == k);
        Say(all ? "memory ok" : "memory lost");
        var again = new FileSettingsStore(folder, new LogSink());
        var back = Enumerable.Range(0, saved).Count(k => again.GetInt(FillKey(k), -1) == k);
        Say($"reloaded {back} of {saved}");
        foreach (var line in log.Lines)
        {
            Say("log: " + line);
        }
        return 0;
    }

    private static int ReadOnly(string folder, string[] keys)
    {
        var log = new LogSink();
        var store = new FileSettingsStore(folder, log);
        foreach (var key in keys)
        {
            Say($"found {key} {store.GetInt(key, -1).ToString(CultureInfo.InvariantCulture)}");
        }
        for (var frame = 0; frame < 600; frame++)
        {
            store.SetInt("played", frame);
            store.Flush();
        }
        Say(store.GetInt("played") == 599 ? "memory ok" : "memory lost");
        foreach (var line in log.Lines)
        {
            Say("log: " + line);
        }
        return 0;
    }

    /// <summary>Keys long enough that the file grows by about a hundred bytes a save.</summary>
    private static string FillKey(int i) => FillPrefix + i.ToString("D6", CultureInfo.InvariantCulture) + new string('x', 80);

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
