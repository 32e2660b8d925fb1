using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Timing;
using PocketParty.Game.Core.Profile;

// Saves the player record over and over until killed, so that a test can check that a kill at any moment
// leaves a readable preferences file. Usage: PocketParty.SaveLoop <data folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PocketParty.SaveLoop <data folder>");
    return 2;
}

using var host = new HeadlessHost(new EngineOptions
{
    DataDirectory = args[0],
    LogToConsole = false,
    LogToFile = false,
    Clock = new ManualClock(),
    Device = new DeviceFacts { Model = "Save Loop", MemoryMb = 8192 },
});

var first = true;
for (var i = UserDataManager.CountGamePlayed + 1; ; i++)
{
    UserDataManager.CountGamePlayed = i;
    UserDataManager.PlayerEquipment.slotEquipments[0].name = new string('x', i % 4000);
    UserDataManager.SaveData();
    if (first)
    {
        host.Context.Preferences.Flush();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        first = false;
    }
}
