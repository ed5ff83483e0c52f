using BusyFingers.SettingsWriter;

// The child side of the settings harness; the harness (KillHarness, DiskHarness) starts it, never a person.
return Child.Run(args);
