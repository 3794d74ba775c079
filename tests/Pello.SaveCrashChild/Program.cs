using Pello;
using Pello.Platform.Storage;
using Pello.SaveCrashChild;

// Usage: Pello.SaveCrashChild DATA_DIR. Loads the last save like a game start, prints "ready N", then saves
// documents N+1, N+2, ... printing "saved K" after each until it is killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Pello.SaveCrashChild DATA_DIR");
    return 2;
}

var dirs = new DataDirectories(args[0]);
var settings = SettingsStore.Load(dirs).Settings;
if (settings is null) return 3;
var store = LocalSaveStore.Create(settings, dirs,
    new EncryptedPreferences(dirs.EncryptedPreferencesPath, settings.PreferencesKey), new FilePreferences(dirs.PreferencesPath));
LocalSaveFunctions.Configure(store);

var loaded = LocalSaveFunctions.Load([CrashDocuments.ProfileKey, CrashDocuments.LevelKey]);
long n = loaded.TryGetValue(CrashDocuments.ProfileKey, out string? profile) ? CrashDocuments.Check(profile) ?? -1 : 0;
if (n < 0) return 4;
Console.WriteLine($"ready {n}");

while (true)
{
    n++;
    if (!LocalSaveFunctions.Save([new(CrashDocuments.ProfileKey, CrashDocuments.Make(n)), new(CrashDocuments.LevelKey, CrashDocuments.Make(n))]))
        return 5;
    Console.WriteLine($"saved {n}");
}
