namespace BusyFingers.Platform.Audio;

/// <summary>Checks the values of a whole definition once it has been read, so synthesis never meets nonsense.</summary>
internal static class SoundDefinitionCheck
{
    /// <summary>Longest sound the game needs (the music is well under this).</summary>
    public const double MaxSeconds = 120;

    public static void Check(SoundDefinition sound, string file)
    {
        var rules = new DefinitionRules(file);
        rules.Positive(sound.Duration, MaxSeconds, "$.duration", " seconds");
        rules.Require(sound.Layers.Count > 0, "$.layers", "a sound needs at least one layer");
        if (sound.Loop)
        {
            rules.Require(sound.Duration >= LoopRules.MinSeconds, "$.duration",
                $"a loop must last at least {LoopRules.MinSeconds} seconds");
        }
        for (var i = 0; i < sound.Layers.Count; i++)
        {
            var where = $"$.layers[{i}]";
            LayerCheck.Check(sound.Layers[i], sound, rules, where);
            if (sound.Loop)
            {
                LoopRules.Check(sound.Layers[i], rules, where);
            }
        }
    }
}
