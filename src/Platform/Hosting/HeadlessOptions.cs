using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Platform.Hosting;

public sealed record HeadlessOptions
{
    public ulong Seed { get; init; } = 1;
    public ISettingsStore? Settings { get; init; }

    /// <summary>The home screen's build index, opened when a scene fails to open from a pass-through scene.</summary>
    public int? HomeIndex { get; init; }
    public IResources? Resources { get; init; }
    public Func<string, Vector2?>? SpriteSize { get; init; }
    public Func<string, IBehaviour?>? BehaviourFactory { get; init; }

    /// <summary>The ads service; by default one that shows nothing and records every request.</summary>
    public Func<ISettings, IAds>? Ads { get; init; }

    /// <summary>The art folder the painting kit draws pictures from; null: no pictures.</summary>
    public string? ArtFolder { get; init; }

    /// <summary>Where the painting kit's gallery saves; null: saving is refused with a log line.</summary>
    public string? GalleryFolder { get; init; }
    /// <summary>Web access; by default one that records the pages it is asked to open and never starts a browser.</summary>
    public IWeb? Web { get; init; }

    /// <summary>Folder of the particle presets (content/particles); null: no particles are simulated.</summary>
    public string? ParticlesFolder { get; init; }

    /// <summary>How long a one-shot clip plays, by name; one second when unknown.</summary>
    public Func<string, double?>? ClipLength { get; init; }
}
