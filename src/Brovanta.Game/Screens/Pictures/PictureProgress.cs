namespace Brovanta.Game.Screens.Pictures;

/// <summary>How far the player has come with the pictures, as it is stored.</summary>
public static class PictureProgress
{
    /// <summary>The number of finished pictures, which is the index of the one to colour.</summary>
    public static int UnlockPicture
    {
        get => Math.Clamp(Scene.Current.Settings.GetInt("UnlockPicture"), 0, PictureTemplate.Count);
        set => Scene.Current.Settings.SetInt("UnlockPicture", Math.Clamp(value, 0, PictureTemplate.Count));
    }

    /// <summary>The picture to colour, or the last when all are finished.</summary>
    public static int Current => Math.Min(UnlockPicture, PictureTemplate.Count - 1);

    public static int PointsOf(int id)
    {
        var most = PictureTemplate.Get(id).MaxPoint;
        return id < UnlockPicture ? most : Math.Clamp(Scene.Current.Settings.GetInt($"PointPicture{id}"), 0, most);
    }

    public static void SetPoints(int id, int points) => Scene.Current.Settings.SetInt($"PointPicture{id}", points);
}
