using System.Text;
using System.Xml;
using BusyFingers.Game;
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Shell.Promo;
using BusyFingers.Game.Studio;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough;
using BusyFingers.Reliability.Monkey;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// Every reader of the game's files under fuzz, over the real files: the scene files (each built completely to one side
/// of a running scene, which must stay as it was), the particle presets (a taken preset is simulated and must stay
/// finite), the sound definitions (a taken one is synthesized), the bottle levels (a taken one is played in the real
/// level scene), the cross-promotion list document, and the stored settings file (which refuses nothing: it loads what
/// was saved, the backup, or nothing).
/// </summary>
public static class FuzzTargets
{
    private static string Content => ContentRoot.Path;

    public static FuzzTarget Scenes()
    {
        var host = MonkeyGame.Start(1, new MemorySettings(), TempFolder("bf-fuzz-gallery-"));
        host.Boot(BuildIndex.Home);
        host.Frames(2);
        var catalogue = SceneTable.All;
        return new FuzzTarget
        {
            Name = "scene files",
            Format = FuzzFormat.Json,
            Samples = Files(Path.Combine(Content, "scenes"), "*.json"),
            Declared = static e => e is SceneFileException,
            Read = (sample, bytes) =>
            {
                var entry = catalogue.FirstOrDefault(s => s.File == sample.Name) is { } s
                    ? new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough)
                    : new SceneEntry(-1, sample.Name, sample.Name, static () => null);
                var live = host.Runtime.World.Roots.ToList();
                var bodies = host.Runtime.World.Bodies.Count;
                try
                {
                    host.Runtime.BuildAside(entry, FuzzText.Of(bytes));
                }
                finally
                {
                    if (!host.Runtime.World.Roots.SequenceEqual(live) || host.Runtime.World.Bodies.Count != bodies)
                    {
                        throw new InvalidOperationException("building to one side changed the running scene");
                    }
                }
                return null;
            },
        };
    }

    public static FuzzTarget Particles() => new()
    {
        Name = "particle presets",
        Format = FuzzFormat.Json,
        Samples = Files(Path.Combine(Content, "particles"), "*.json"),
        Declared = static e => e is ParticlePresetException,
        Read = static (sample, bytes) =>
        {
            ParticlePresets.Read("fuzzed", FuzzText.Of(bytes), sample.Name);
            return null;
        },
        Use = static (sample, bytes) => Simulate(ParticlePresets.Read("fuzzed", FuzzText.Of(bytes), sample.Name)),
    };

    public static FuzzTarget Sounds() => new()
    {
        Name = "sound definitions",
        Format = FuzzFormat.Json,
        Samples = Files(Path.Combine(Content, "sounds"), "*.json"),
        Declared = static e => e is SoundDefinitionException,
        Read = static (sample, bytes) =>
        {
            SoundDefinitionReader.Parse(FuzzText.Of(bytes), sample.Name);
            return null;
        },
        Use = static (sample, bytes) =>
        {
            var definition = SoundDefinitionReader.Parse(FuzzText.Of(bytes), sample.Name);
            var samples = SoundSynth.Synthesize(definition);
            if (samples.Length != SoundSynth.SampleCount(definition.Duration))
            {
                throw new InvalidDataException($"{samples.Length} samples for {definition.Duration} s");
            }
        },
    };

    /// <summary>Each taken level is built and played for two seconds in the real level scene, its caps and stars and all.</summary>
    public static FuzzTarget Levels()
    {
        var first = BottleLevels.SceneName(BottleLevels.First);
        var served = new ServedLevel(MonkeyGame.Content, LevelLoader.PathOf(first));
        var host = MonkeyGame.Start(1, new MemorySettings(), TempFolder("bf-fuzz-gallery-"), served);
        host.Boot(BuildIndex.BottleTitle);
        return new FuzzTarget
        {
            Name = "bottle levels",
            Format = FuzzFormat.Json,
            Samples = Files(Path.Combine(Content, "levels"), "*.json"),
            Declared = static e => e is LevelFileException,
            Read = static (sample, bytes) =>
            {
                LevelFile.Parse(FuzzText.Of(bytes), sample.Name);
                return null;
            },
            Use = (_, bytes) =>
            {
                served.Text = FuzzText.Of(bytes);
                host.Runtime.Scenes.Load(BottleLevels.First);
                host.Frames(120);
            },
        };
    }

    /// <summary>The list as the promotion reader reads it: the document, its top element, then each group's numbered attributes.</summary>
    public static FuzzTarget PromoList() => new()
    {
        Name = "cross-promotion list",
        Format = FuzzFormat.Xml,
        Samples = [new FuzzSample("promo list", Encoding.UTF8.GetBytes(PromoDocument()))],
        // The reader's own catch: what a document from the network may make the XML classes throw.
        Declared = static e => e is XmlException or InvalidOperationException or ArgumentException or DecoderFallbackException,
        Read = static (_, bytes) =>
        {
            var top = XMLReader.Parse(bytes)["GameData"] ?? throw new XmlException("the document has no \"GameData\" element");
            foreach (var group in new[] { new PromoGroup("moregames", "mgImgLink", "mgLinkto"), new PromoGroup("landscapepromo", "landscImgLink", "landLinkto"), new PromoGroup("iconpromo", "iconimg", "iconLinkto") })
            {
                if (top[group.Element] is { } element)
                {
                    XMLReader.ReadNumbered(element, group);
                }
                if (group.Addresses.Count > PromoGroup.MaxEntries || group.Links.Count > group.Addresses.Count || group.Pictures.Count != group.Addresses.Count)
                {
                    throw new InvalidDataException($"{group.Element}: {group.Addresses.Count} pictures, {group.Links.Count} links, {group.Pictures.Count} entries");
                }
            }
            return null;
        },
    };

    /// <summary>
    /// A damaged main settings file with the previous version as backup beside it (or, one time in eight, no backup):
    /// the store must load without throwing, and only what was saved, the backup's values, or nothing.
    /// </summary>
    public static FuzzTarget Settings()
    {
        var folder = TempFolder("bf-fuzz-settings-");
        var saved = Progress(7);
        var previous = Progress(3);
        var (main, backup) = SettingsBytes(folder, previous, saved);
        var inputs = 0;
        return new FuzzTarget
        {
            Name = "settings file",
            Format = FuzzFormat.Json,
            ByteShare = 0.5,
            Samples = [new FuzzSample("settings.json", main)],
            Declared = static _ => false,
            Read = (_, bytes) =>
            {
                foreach (var file in Directory.GetFiles(folder))
                {
                    File.Delete(file);
                }
                File.WriteAllBytes(Path.Combine(folder, "settings.json"), bytes);
                var withBackup = inputs++ % 8 != 0;
                if (withBackup)
                {
                    File.WriteAllBytes(Path.Combine(folder, "settings.json.bak"), backup);
                }
                var store = new FileSettingsStore(folder, new LogSink());
                return Holds(store, saved) ? "the file"
                    : withBackup && Holds(store, previous) ? "the backup"
                    : Holds(store, []) ? "nothing"
                    : throw new InvalidDataException("the store loaded values that were never saved together");
            },
        };
    }

    /// <summary>Every target by name, made when asked for (the scene and level targets start a game of their own).</summary>
    public static IReadOnlyDictionary<string, Func<FuzzTarget>> All { get; } = new Dictionary<string, Func<FuzzTarget>>(StringComparer.Ordinal)
    {
        ["scenes"] = Scenes,
        ["particles"] = Particles,
        ["sounds"] = Sounds,
        ["levels"] = Levels,
        ["promo"] = PromoList,
        ["settings"] = Settings,
    };

    /// <summary>What a child's progress looks like on disk: the game's own keys with plausible values.</summary>
    private static Dictionary<string, int> Progress(int step)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            [StoredKeys.Consent] = 1,
            [StoredKeys.LevelCount] = BottleLevels.First + step * 5,
            [StoredKeys.CakeRemoveAd] = step % 2,
            [StoredKeys.ScreenshotNumber] = step,
            [LocalAds.RemovedKey] = 0,
        };
        foreach (var container in StudioUnlocks.Containers.Take(step))
        {
            values[StudioUnlocks.KeyFor(container, "3")] = 1;
        }
        for (var cap = 1; cap <= step * 3; cap++)
        {
            values["Bottle" + cap] = 1;
        }
        return values;
    }

    /// <summary>The main file and its backup as the store writes them: two saves, the second over the first.</summary>
    private static (byte[] Main, byte[] Backup) SettingsBytes(string folder, Dictionary<string, int> first, Dictionary<string, int> second)
    {
        var store = new FileSettingsStore(folder, new LogSink());
        foreach (var (key, value) in first)
        {
            store.SetInt(key, value);
        }
        store.Flush();
        foreach (var (key, value) in second)
        {
            store.SetInt(key, value);
        }
        store.Flush();
        if (store.IsDirty)
        {
            throw new IOException($"the sample settings could not be saved in {folder} (is the disk full?)");
        }
        return (File.ReadAllBytes(Path.Combine(folder, "settings.json")), File.ReadAllBytes(Path.Combine(folder, "settings.json.bak")));
    }

    private static bool Holds(FileSettingsStore store, Dictionary<string, int> values) =>
        values.All(v => store.HasKey(v.Key) && store.GetInt(v.Key) == v.Value) && (values.Count > 0 || !store.HasKey(StoredKeys.Consent));

    /// <summary>A taken preset: one emitter bursting and emitting for two seconds; every particle must stay finite.</summary>
    private static void Simulate(ParticlePreset preset)
    {
        var system = new ParticleSystem(new ParticlePresets([preset]), new SeededRandom(1), new LogSink());
        var world = new SceneWorld(new RecordingAudioOutput());
        var owner = world.Create("emitter");
        owner.AddEmitter(preset.Name).Play();
        for (var frame = 0; frame < 120; frame++)
        {
            system.Update(world, 1f / 60f);
            for (var b = 0; b < system.BatchCount; b++)
            {
                foreach (var p in system.GetBatch(b).Particles)
                {
                    if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Size) || !float.IsFinite(p.Rotation))
                    {
                        throw new InvalidDataException($"a particle went to ({p.X}, {p.Y}) size {p.Size} at frame {frame}");
                    }
                }
            }
        }
    }

    private static List<FuzzSample> Files(string folder, string pattern) =>
        [.. Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal).Select(FuzzSample.Of)];

    /// <summary>A folder of its own under the temp folder, removed when the process ends.</summary>
    private static string TempFolder(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        };
        return folder;
    }

    /// <summary>A list as the promotion server sends it: all three groups, ten entries each, one link missing.</summary>
    private static string PromoDocument()
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<GameData>\n");
        foreach (var (element, picture, link) in new[] { ("moregames", "mgImgLink", "mgLinkto"), ("landscapepromo", "landscImgLink", "landLinkto"), ("iconpromo", "iconimg", "iconLinkto") })
        {
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"  <{element}");
            for (var n = 1; n <= PromoGroup.MaxEntries; n++)
            {
                text.Append(System.Globalization.CultureInfo.InvariantCulture, $"\n    {picture}{n}=\"https://promo.example.com/{element}/{n}.png\"");
                if (n != 7)
                {
                    text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {link}{n}=\"https://example.com/app/{element}{n}?from=busyfingers&amp;slot={n}\"");
                }
            }
            text.Append(" />\n");
        }
        return text.Append("</GameData>\n").ToString();
    }
}
