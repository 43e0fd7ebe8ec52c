/*
 * Shows the display languages as a two-column grid of buttons. A tap passes the row's position to
 * SettingController.ChangeLocale, which applies and stores it and closes the list.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Settings;

public sealed class LanguageView : DialogView
{
    private readonly ItemLanguage[] rows;

    public LanguageView() : base("Settings.Language", 960, 840, Tone.Purple)
    {
        // A row's id is its position in Languages.All, the same number that ChangeLocale stores.
        rows = [.. Enumerable.Range(0, Languages.All.Count).Select(id => new ItemLanguage(id, Body))];
        Body.ArrangeGrid(2, new Vector2(395, 146));
    }

    public void Present(int selected)
    {
        // Tones are set on each opening, as a tap does not recolour the rows.
        foreach (var row in rows) row.Button.Tone = row.Id == selected ? Tone.Green : Tone.Blue;
        (Active, Opacity) = (true, 1);
        Enter();
    }

    private sealed class ItemLanguage
    {
        public ItemLanguage(int id, Node parent)
        {
            (Id, Button) = (id, parent.AddButton(Tone.Blue, 365, 112).WithAmount(Languages.All[id].Name));
            Button.Bind(OnButtonSelect, id);
        }

        public int Id { get; }

        public ThemeButton Button { get; }

        private static void OnButtonSelect(int id) => SettingController.Instance.ChangeLocale(id);
    }
}
