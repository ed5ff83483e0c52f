namespace BusyFingers.Platform.Audio;

/// <summary>A sound definition that cannot be used: names the file, the place in it and what is wrong.</summary>
public sealed class SoundDefinitionException : Exception
{
    public SoundDefinitionException(string file, string where, string problem, Exception? inner = null)
        : base($"{file}: {where}: {problem}", inner)
    {
        File = file;
        Where = where;
        Problem = problem;
    }

    /// <summary>The definition's file name, e.g. "Entry_Sound.json".</summary>
    public string File { get; }

    /// <summary>A JSON path such as <c>$.layers[0].filter.cutoff</c>.</summary>
    public string Where { get; }

    public string Problem { get; }
}
