namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Compares screenshots with reviewed reference PNGs in tests/Desktop.Tests/References. Software GL (llvmpipe) may
/// round a few edge pixels differently from machine to machine, so a match allows a small mean difference per channel
/// and a small share of pixels that differ clearly; a wrong sprite, layer or transform breaks both by far.
/// A missing reference is written from the actual image for review, and the test fails until it is committed.
/// </summary>
public static class ReferenceImages
{
    /// <summary>Mean absolute difference per channel, in 0..255, allowed over the whole image.</summary>
    public const double MeanTolerance = 1.5;

    /// <summary>A pixel "differs" when any channel is off by more than this.</summary>
    public const int PixelTolerance = 40;

    /// <summary>Share of pixels allowed to differ.</summary>
    public const double DifferingShare = 0.005;

    public static string Folder => Path.Combine(RepositoryRoot(), "tests", "Desktop.Tests", "References");

    public static void Check(string name, Screenshot actual)
    {
        var path = Path.Combine(Folder, name + ".png");
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Folder);
            actual.Save(path);
            Assert.Fail($"no reference screenshot {path} yet: it has been written from this run. Look at it, and commit it if it is right.");
        }
        var expected = Screenshot.Load(path);
        var (mean, share) = Difference(expected, actual);
        if (mean > MeanTolerance || share > DifferingShare)
        {
            var actualPath = Path.Combine(Folder, name + ".actual.png");
            actual.Save(actualPath);
            Assert.Fail($"{name}: the screenshot differs from {path} (mean {mean:F2} per channel, allowed {MeanTolerance}; " +
                $"{share:P2} of pixels differ, allowed {DifferingShare:P2}). This run's picture is {actualPath}: compare them, " +
                "and replace the reference only if the new one is right.");
        }
    }

    public static (double Mean, double DifferingShare) Difference(Screenshot expected, Screenshot actual)
    {
        Assert.True(expected.Width == actual.Width && expected.Height == actual.Height,
            $"the screenshot is {actual.Width}x{actual.Height}, the reference {expected.Width}x{expected.Height}");
        long sum = 0;
        var differing = 0;
        for (var i = 0; i < expected.Pixels.Length; i++)
        {
            var e = expected.Pixels[i];
            var a = actual.Pixels[i];
            var dr = Math.Abs(e.R - a.R);
            var dg = Math.Abs(e.G - a.G);
            var db = Math.Abs(e.B - a.B);
            sum += dr + dg + db;
            if (dr > PixelTolerance || dg > PixelTolerance || db > PixelTolerance)
            {
                differing++;
            }
        }
        var count = (double)expected.Pixels.Length;
        return (sum / (count * 3), differing / count);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BusyFingers.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository (BusyFingers.sln) is not above the test's folder");
    }
}
