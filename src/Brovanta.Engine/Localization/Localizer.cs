using System.Globalization;
using System.Resources;

namespace Brovanta.Engine.Localization;

/// <summary>The string table in the display language. That language is never the thread's culture, which stored values follow.</summary>
public sealed class Localizer(ResourceManager table, Action<string> reportMissing)
{
    private readonly HashSet<string> reported = [];

    public event Action? Changed;

    public CultureInfo Language
    {
        get;
        set
        {
            if (field.Equals(value)) return;
            field = value;
            Changed?.Invoke();
        }
    } = CultureInfo.GetCultureInfo("en");

    public bool IsRightToLeft => Language.TextInfo.IsRightToLeft;

    /// <summary>The entry's text, or its key when the table lacks it.</summary>
    public string this[string key]
    {
        get
        {
            if (table.GetString(key, Language) is { } text) return text;
            if (reported.Add(key)) reportMissing($"Missing text \"{key}\"");
            return key;
        }
    }

    /// <summary>The entry with its {0}, {1} ... filled in.</summary>
    public string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, this[key], values);
}
