/*
 * Draws one avatar with a green rim and a check mark that start hidden. A tap passes Id to
 * PopupReAvatar.ShowItem, which sets Selected on all cells, so a cell never marks itself.
 */
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Account;

/// <summary>One picture to pick in the avatar popup.</summary>
public sealed class ItemAvatar : Button
{
    public ItemAvatar(int id)
    {
        (Id, Size) = (id, new Vector2(210));
        ImageAvatar = Face.AddImage(Avatars.Get(id), 196, 196);
        Selected = Face.AddImage(new PlateArt(SKColors.Transparent, 58) { Rim = Tone.Green.Bottom, RimWidth = 14 }, 220, 220).Hidden();
        Selected.AddImage(new PlateArt(Tone.Green.Bottom) { Rim = Palette.White }, 72, 72).At(84, -84).AddIcon("check", 48);
        Bind(OnButtonSelect);
        // The id tells the cells' control names apart.
        ControlName += $":{id}";
    }

    public int Id { get; }

    public Image ImageAvatar { get; }

    public Node Selected { get; }

    public void OnButtonSelect() => PopupReAvatar.Instance.ShowItem(Id);
}
