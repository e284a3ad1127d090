#:project ../src/Game/Game.csproj
// Boots each data folder given with the game's own save system, as the next start would, and prints one line per
// folder: "coins blocks kept-aside problems finished", where problems counts warning and error lines and finished
// tells whether the load had to finish an interrupted commit.
using Engine.Logging;
using Engine.Storage;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

var problems = 0;
var finished = 0;
Log.ConsoleEnabled = false;
Log.Received += (level, message, _) =>
{
    if (level >= LogLevel.Warning)
    {
        problems++;
        Console.Error.WriteLine(message);
    }
    else if (message.Contains("interrupted", StringComparison.Ordinal))
    {
        finished++;
    }
};

foreach (var dir in args)
{
    problems = 0;
    finished = 0;
    var folder = new PersistentDataFolder();
    folder.SetRoot(dir);
    var system = new SaveLoadSystem(new DataRegister(), new BinaryDataFormatter(), new FileDataStreamer(), new FilePathProvider(folder), new SaveDataProvider());
    system.Load();
    var coins = 0;
    foreach (var entry in system.GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources)
    {
        if (entry.ResourceId == GameResourceId.Coin)
        {
            coins = entry.Count;
        }
    }

    var blocks = system.GetData<ProgressData>(SaveDataIds.Progress)!.TowerProgress.TowerBlocks.Count;
    var keptAside = Directory.GetFileSystemEntries(dir, "*.bad").Length;
    Console.WriteLine(coins + " " + blocks + " " + keptAside + " " + problems + " " + finished);
}
