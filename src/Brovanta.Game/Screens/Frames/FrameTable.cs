namespace Brovanta.Game.Screens.Frames;

/// <summary>The frames that pictures can hang in.</summary>
public static class FrameTable
{
    public static int Count => ReplaceFrameScene.ListCost.Count;

    public static int Equipped
    {
        get => Math.Clamp(Scene.Current.Settings.GetInt("SelectFrame"), 0, Count - 1);
        set => Scene.Current.Settings.SetInt("SelectFrame", Math.Clamp(value, 0, Count - 1));
    }

    public static Art ArtOf(int id) => Icons.Svg($"Frames/frame{id}.svg");

    /// <summary>A frame is drawn 700 by 900 around a picture of 600 by 800.</summary>
    public static Image AddFrame(this Node parent, int id, float pictureWidth) =>
        parent.AddImage(ArtOf(id), pictureWidth * 7 / 6, pictureWidth * 9 / 6);
}
