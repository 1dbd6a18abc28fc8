using System.Globalization;
using Quorvel.Platform;

// A child process for the crash tests: it saves the store as the game does, over and over, until it
// is killed, or makes one save too large for a file-size limit.
//   loop FOLDER RECORDS   holds the folder's lock, then writes generation 1, 2, ... of RECORDS records,
//                         printing each generation once its flush has returned
//   large FOLDER BYTES    ignores the file-size signal as the game does, saves a value of BYTES
//                         characters, and prints what the store says of it
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: loop FOLDER RECORDS | large FOLDER BYTES");
    return 2;
}
string folder = args[1];
int n = int.Parse(args[2], CultureInfo.InvariantCulture);
var log = new GameLog(echoToStandardError: false);
switch (args[0])
{
    case "loop":
        {
            DataFolder.TryCreate(folder, out _);
            using var folderLock = DataFolderLock.Take(folder);
            if (folderLock.State != LockState.Taken)
            {
                Console.WriteLine("lock " + folderLock.State);
                return 4;
            }
            var store = new PrefsStore(folder, log);
            for (int generation = store.GetInt("generation") + 1; ; generation++)
            {
                for (int k = 0; k < n; k++)
                {
                    store.SetString("image at 0*" + k.ToString(CultureInfo.InvariantCulture), Record(generation, k));
                }
                store.SetInt("generation", generation);
                store.Flush();
                Console.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
            }
        }
    case "large":
        {
            FileSizeSignal.IgnoreIt();
            var store = new PrefsStore(folder, log);
            store.SetString("large", new string('T', n));
            store.Flush();
            Console.WriteLine(store.Problem.ToString());
            return 0;
        }
    default:
        return 2;
}

// A record whose text tells its generation, so a reader can tell old from new.
static string Record(int generation, int k)
{
    int right = (generation + k) % 400;
    return new string('T', right) + new string('F', 400 - right) + "@" + right + "@400@0@" + (generation % 1000);
}
