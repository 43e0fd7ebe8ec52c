/*
 * Chooses what to put into a new scene from the launch options. Each standalone tool is a
 * component that is given its view, while the default branch builds the game and may lay tools
 * over it.
 */
using Brovanta.Game.Tools.Bot;
using Brovanta.Game.Tools.Debugging;
using Brovanta.Game.Tools.LevelEditor;
using Brovanta.Game.Tools.PictureTool;
using Brovanta.Game.Tools.ShapeEditor;
using Brovanta.Game.Tools.Validator;

namespace Brovanta.Game.Tools;

/// <summary>Builds the scene that the launch options ask for: the game, the game with tools in it, or one tool alone.</summary>
public static class ToolScenes
{
    public static void Build(Scene scene, LaunchOptions options)
    {
        switch (options.SceneName)
        {
            case "level-editor":
                scene.Add(Layer.Screen, new CreateLevel(new CreateLevelView()));
                break;
            case "shape-editor":
                scene.Add(Layer.Screen, new CreateMap(new CreateMapView()));
                break;
            case "validator":
                scene.Add(Layer.Screen, new CheckMap(new CheckMapView()));
                break;
            case "picture-tool":
                scene.Add(Layer.Screen, new CreatePointDraw(new CreatePointDrawView()));
                break;
            // An unknown scene name also ends up here and starts the game. The bot is handled
            // inside this branch because it is added on top of the game.
            default:
                GameScene.Build(scene);
                if (options.Dev) scene.Add(Layer.Bars, new DebugPanel(new DebugPanelView()));
                if (options.SceneName == "bot") scene.Add(Layer.Notice, new BotController(new BotView()));
                break;
        }

        // Stands after the switch, so in dev mode the standalone tools get it as well as the game.
        if (options.Dev) scene.Add(Layer.Curtain, new CreativeContrller());
    }
}
