namespace Brovanta.Game.Services.Web;

public sealed class WebviewCreate : Component
{
    public static WebviewCreate Instance => Scene.Current.Get<WebviewCreate>();

    public string Url { get; set; } = "";

    public void ShowPicture(int id) => Url = $"Brovanta/collection{id + 1}.html";
}
