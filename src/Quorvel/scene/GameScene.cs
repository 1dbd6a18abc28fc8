using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The design-time scene: the node trees of both layouts of every screen, the board and its camera,
/// and the one controller with every reference and tuning value set. Hosts build it once.
/// </summary>
public sealed class GameScene
{
    private GameScene(PlayerServices player, string dataFolder, string assetsRoot)
    {
        Player = player;
        AssetsRoot = assetsRoot;
        DataFolder = dataFolder;
        Root = new UiNode("Canvas");
        Camera = new GameCamera(player);
        Board = new TileBoard();
        DamagedRecords = new DamagedRecordFile(dataFolder, player.Log);
        Prefs = new PrefsStore(dataFolder, player.Log);
        // Whatever the store has to drop unseen is kept beside it, as a damaged record is.
        Prefs.KeepAside = (key, text, why) => DamagedRecords.Keep(key, text, why);
        Controller = new SceneManagement
        {
            Player = player,
            Prefs = Prefs,
            DamagedRecords = DamagedRecords,
            TheBoard = Board,
            TheCamera = Camera,
        };
        Driver = new FrameDriver(Root, player, Controller.frame_tick);
    }

    public PlayerServices Player { get; }
    public string AssetsRoot { get; }
    public string DataFolder { get; }
    public UiNode Root { get; }
    public GameCamera Camera { get; }
    public PrefsStore Prefs { get; }
    public DamagedRecordFile DamagedRecords { get; }
    public TileBoard Board { get; }
    public SceneManagement Controller { get; }
    public FrameDriver Driver { get; }
    public SceneContext Context { get; private set; } = null!;

    /// <summary>The host's window is about to close: a game on the board stores its progress first.</summary>
    public void WindowClosing() => Controller.window_closing();

    public static GameScene Build(PlayerServices player, string dataFolder, string? assetsRoot = null)
    {
        assetsRoot ??= AssetLocator.Find();
        // The catalogue's folders are listed on other threads while the screens are built below.
        var catalogue = CatalogueListing.Start(assetsRoot, CatalogueTable.Lists.Count);
        var scene = new GameScene(player, dataFolder, assetsRoot);
        var c = scene.Controller;
        c.drag_palette_speed = 10;
        c.waitdelay_till_next_drag = 8;
        // With the pan formula this makes the picture follow the pointer in a 720-pixel-high window.
        c.drag_sensitivity = 0.028f;
        c.orthoZoomSpeed = 0.05f;
        c.use_switcher = false;
        c.forbid_late_error = true;
        c.version_string = GameVersion.Text;
        c.ChosenOptionInk = Theme.ChosenInk;
        c.OptionInk = Theme.Ink;

        var ctx = new SceneContext(c, player, scene.Root, scene.AssetsRoot);
        scene.Context = ctx;
        // Each screen builder makes the landscape and the portrait twin of its screen side by side.
        // Progress of pictures that this catalogue replaced is put aside before anything reads it.
        c.put_aside_replaced_pictures(CatalogueVersions.Read(Path.Combine(scene.AssetsRoot, "catalogue"), player.Log));
        var zoomRow = PaintingScreenScene.Build(ctx);
        PalettePanelScene.Build(ctx, zoomRow);
        ZoomHintScene.Build(ctx);
        BoardAreaScene.Build(ctx);
        ResetDialogueScene.Build(ctx);
        FinishViewScene.Build(ctx);
        PaintingScreenScene.WireHostInput(ctx, scene.Driver);
        ChooserScene.Build(ctx);
        MainMenuScene.Build(ctx);
        HelpCreditsScene.Build(ctx);
        OverlayScene.Build(ctx);
        LanguagePanelScene.Build(ctx);
        NoticeScene.Build(ctx);
        SettingsPanelScene.Build(ctx);
        KeyHelpScene.Build(ctx);
        OwnRemoveScene.Build(ctx);
        ImportScene.Build(ctx);

        // The stars and flares hang on the nodes the screen builders made, so they come last.
        EffectsScene.Build(ctx);
        CatalogueLoader.Load(c, catalogue, player.Log);

        var driver = scene.Driver;
        driver.KeyPressed += c.key_pressed;
        driver.KeyWentDown += c.key_went_down;
        driver.KeyWentUp += c.key_went_up;
        driver.FilesDropped += c.files_dropped;
        driver.WheelTurned += (_, notches) => c.chooser_wheel(notches);
        scene.Root.AddComponent(new HeldKeys(c, driver));
        // The preparation's fully optimised code is compiled on a spare core from here on, well before
        // a player can have chosen and started a picture.
        CompiledAhead.StartOnce(typeof(GameScene).Assembly);
        return scene;
    }
}
