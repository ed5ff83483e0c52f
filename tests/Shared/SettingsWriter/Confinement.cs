namespace BusyFingers.SettingsWriter;

/// <summary>What the child's disk is like: as it is, a file-size limit, a tiny disk of its own, its folder read-only, or no system fonts.</summary>
public enum Confinement
{
    None,

    /// <summary>No file may grow past 16 KiB (the process's file-size limit, which needs no privileges): writes past it fail.</summary>
    FileSizeLimit,

    /// <summary>The folder is a 16 KiB memory disk mounted for the child alone (a mount namespace of its own): it fills up.</summary>
    TinyDisk,

    /// <summary>The folder is mounted read-only for the child alone, or where that cannot be done, its write permissions are taken away.</summary>
    ReadOnly,

    /// <summary>The system's font folders look empty to the child (empty memory disks mounted over them for it alone).</summary>
    NoSystemFonts,
}
