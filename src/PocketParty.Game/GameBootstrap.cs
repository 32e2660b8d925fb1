/*
 * Prepares an engine context for the game and starts its first scene. Boot makes the context
 * current, stores the options among its services and registers a builder for each scene name
 * before asking for the first scene. That scene's builder then reads the options back, sets up the
 * saved data, services and lasting objects, and only then builds the scene's own content.
 */
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game;

/// <summary>Starts the game on an engine context: registers the scenes and loads the first one. Desktop and tests share it.</summary>
public static class GameBootstrap
{
    public const string FirstScene = Core.Flow.SceneContent.FakeLoadScene.Name;

    public static void Boot(EngineContext context, GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        context.MakeCurrent();
        Log.Info("<color=yellow>Pocket Party</color> starting");
        // Must come before the first scene is loaded, because BuildBootScene requires these
        // options from the context's services.
        context.Services.Set(options);
        RegisterScenes(context);

        if (options.LoadFirstSceneImmediately)
        {
            context.Scenes.LoadScene(FirstScene);
            // Only the immediate path runs the warm-up here, after the load call; the asynchronous
            // path just requests the scene.
            Core.Flow.SceneContent.BootWarmUp.Run(context);
        }
        else
        {
            context.Scenes.LoadSceneAsync(FirstScene);
        }
    }

    private static void RegisterScenes(EngineContext context)
    {
        // The first scene goes through the local builder, which wraps the scene's own Build with
        // the one-time setup; the other scenes register their Build directly.
        context.Scenes.Register(FirstScene, BuildBootScene);
        context.Scenes.Register(Core.Flow.SceneContent.MainHomeScene.Name, Core.Flow.SceneContent.MainHomeScene.Build);
        context.Scenes.Register(Rounds.Minigames.Hurdle.HurdleScene.Name, Rounds.Minigames.Hurdle.HurdleScene.Build);
        context.Scenes.Register(Rounds.Minigames.MissileBattle.MissileBattleScene.Name, Rounds.Minigames.MissileBattle.MissileBattleScene.Build);
        context.Scenes.Register(Rounds.Minigames.FlashHand.FlashHandScene.Name, Rounds.Minigames.FlashHand.FlashHandScene.Build);
        context.Scenes.Register(Rounds.Minigames.PoleClimb.PoleClimbScene.Name, Rounds.Minigames.PoleClimb.PoleClimbScene.Build);
        context.Scenes.Register(Rounds.Minigames.BikeRace.BikeRaceScene.Name, Rounds.Minigames.BikeRace.BikeRaceScene.Build);
        context.Scenes.Register(Rounds.Minigames.TugOfWar.TugOfWarScene.Name, Rounds.Minigames.TugOfWar.TugOfWarScene.Build);
        context.Scenes.Register(Rounds.Minigames.WindUpRace.WindUpRaceScene.Name, Rounds.Minigames.WindUpRace.WindUpRaceScene.Build);
        context.Scenes.Register(Rounds.Minigames.Lumitag.LumitagScene.Name, Rounds.Minigames.Lumitag.LumitagScene.Build);
        context.Scenes.Register(Rounds.Minigames.BombPick.BombPickScene.Name, Rounds.Minigames.BombPick.BombPickScene.Build);
        context.Scenes.Register(Rounds.Minigames.NinjaRun.NinjaRunScene.Name, Rounds.Minigames.NinjaRun.NinjaRunScene.Build);
        context.Scenes.Register(Rounds.Minigames.TeamHammer.TeamHammerScene.Name, Rounds.Minigames.TeamHammer.TeamHammerScene.Build);
    }

    private static void BuildBootScene(Engine.Scenes.Scene scene)
    {
        // The saved record is loaded (or created) before anything can show it.
        _ = UserDataManager.UserData;
        // Reads the context through Current, which is why Boot calls MakeCurrent before any scene
        // is loaded.
        Services.Host.ServiceHost.Create(EngineContext.Current.Services.Require<GameBootOptions>());
        Core.Popups.UIRoot.EnsureCreated();
        Core.Flow.SceneContent.PersistentManagers.Create();
        Screens.Common.SaveProblemNotice.Create();
        Core.Flow.SceneContent.FakeLoadScene.Build(scene);
    }
}
