namespace Brovanta.Game.Theme;

/// <summary>A label bound to an entry of the string table. It redraws itself when the entry or the language changes.</summary>
public sealed class CustomLocalizeString : Label
{
    private object[] values = [];

    public CustomLocalizeString(string key, TextStyle style) : base("", style) => SetEntry(key);

    /// <summary>The entry's key; empty for none yet.</summary>
    public string Key { get; private set; } = "";

    /// <summary>Text before the translation; shown from the next <see cref="UpdateDataa"/>.</summary>
    public string AddFirstValue { get; set; } = "";

    /// <summary>Text after the translation; shown from the next <see cref="UpdateDataa"/>.</summary>
    public string AddOnValue { get; set; } = "";

    /// <summary>While false the label is a plain one, and keeps whatever is written to its text.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            UpdateDataa();
        }
    } = true;

    private string Translation => Key.Length == 0 ? "" : values.Length == 0 ? Scene.Strings[Key] : Scene.Strings.Format(Key, values);

    /// <summary>Points the label at an entry, with the values for its {0}, {1} ... if it has any.</summary>
    public void SetEntry(string key, params object[] entryValues)
    {
        (Key, values) = (key, entryValues);
        UpdateDataa();
    }

    /// <summary>Sets the suffix and shows it after the translation and a space.</summary>
    public void SetSuffix(string suffix)
    {
        AddOnValue = suffix;
        UpdateDataa();
    }

    /// <summary>Fetches the translation again and shows it with the present prefix and suffix.</summary>
    public void UpdateDataa()
    {
        if (Enabled && Key.Length > 0) UpdateText(Translation);
    }

    public void UpdateText(string value) => Text =
        AddFirstValue.Length == 0 ? $"{value} {AddOnValue}"
        : AddOnValue.Length == 0 ? $"{AddFirstValue} {value}"
        : $"{AddFirstValue} {value} {AddOnValue}";

    /// <summary>Sets the suffix and shows the three parts with nothing between them.</summary>
    public void UpdateAddOnText(string addOn)
    {
        AddOnValue = addOn;
        Text = AddFirstValue + Translation + AddOnValue;
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        UpdateDataa();
    }
}
