namespace Brovanta.Game;

/// <summary>The depths of the screen, from the back. Within one, the panel that opened last is in front.</summary>
public enum Layer
{
    /// <summary>The sky, and controllers that show nothing.</summary>
    Background,

    /// <summary>The board, with the surface that takes its pointer.</summary>
    Board,

    /// <summary>The level's bar and boosters, and the home, collection, ranking and colouring screens.</summary>
    Screen,

    /// <summary>The top bar and the tab bar.</summary>
    Bars,

    /// <summary>The banner advertisement.</summary>
    Banner,

    Popup,

    /// <summary>Rewards in flight.</summary>
    Tokens,

    /// <summary>Full-screen advertisements, and the sheets of the platform.</summary>
    Platform,

    /// <summary>The spinner and the toast.</summary>
    Notice,

    Curtain,
}

public static class Layers
{
    public static Node LayerNode(this Scene scene, Layer layer)
    {
        while (scene.Root.Children.Count <= (int)layer) scene.Root.Add(new Node());
        return scene.Root.Children[(int)layer];
    }

    /// <summary>Gives a controller a node of its own in a layer and makes it the scene's one instance of its class.</summary>
    public static T Add<T>(this Scene scene, Layer layer, T controller) where T : Component =>
        scene.LayerNode(layer).AddGroup().Attach(scene.Register(controller));
}
