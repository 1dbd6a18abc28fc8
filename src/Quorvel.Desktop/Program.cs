using Quorvel.Platform;
using Quorvel.Scene;

string dataFolder = DataFolder.Default();
Directory.CreateDirectory(dataFolder);
var log = new GameLog(Path.Combine(dataFolder, "quorvel.log"));
var player = new PlayerServices(log);
var scene = GameScene.Build(player, dataFolder);
log.Info("scene built with " + scene.Root.SelfAndDescendants().Count() + " nodes");
