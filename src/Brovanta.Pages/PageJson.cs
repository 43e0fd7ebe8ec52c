using System.Text.Json.Serialization;

namespace Brovanta.Pages;

/// <summary>How a request and its page cross between the game and this program, worked out as they are built.</summary>
[JsonSerializable(typeof(PageRequest))]
[JsonSerializable(typeof(Page))]
public sealed partial class PageJson : JsonSerializerContext;
