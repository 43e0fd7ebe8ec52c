/*
 * Walks a parsed page depth first and turns it into a capped list of blocks. Visit gathers text
 * nodes in one shared buffer, and Flush empties it into blocks wherever an element stands alone,
 * so the order of flushes is the reading order. Buffer and list outlive a call, so each document
 * needs its own reader.
 */
using System.Text;
using AngleSharp.Dom;
using Brovanta.Pages;

namespace Brovanta.PageHost;

/// <summary>Flattens a document into headings, paragraphs, pictures and links, in reading order.</summary>
internal sealed class BlockReader(Uri page)
{
    private const int MostBlocks = 300;
    private const int LongestText = 700;

    private static readonly HashSet<string> Unseen = ["script", "style", "template", "noscript", "svg"];
    private static readonly HashSet<string> Inline =
        ["a", "abbr", "b", "code", "em", "i", "mark", "small", "span", "strong", "sub", "sup", "td", "u"];

    private readonly List<Block> blocks = [];
    private readonly StringBuilder text = new();

    public List<Block> Read(IDocument document)
    {
        if (document.Body is { } body) Visit(body);
        return [.. blocks.Take(MostBlocks)];
    }

    private void Visit(INode node)
    {
        if (node is IText) text.Append(node.TextContent);
        if (node is not IElement element || Unseen.Contains(element.LocalName) || element.HasAttribute("hidden")) return;

        var link = element.LocalName == "a" ? Address(element, "href") : null;
        // Inline elements leave the buffer alone, so a bold word stays within its paragraph and
        // the cells of a table row run together. An anchor without a usable href counts as inline.
        var standsAlone = link is not null || !Inline.Contains(element.LocalName);
        if (standsAlone) Flush(BlockKind.Text);
        if (element.LocalName == "img" && Address(element, "src") is { } source)
            blocks.Add(new Block(BlockKind.Picture, element.GetAttribute("alt") ?? "", source));

        foreach (var child in element.ChildNodes) Visit(child);
        if (link is not null) Flush(BlockKind.Link, link);
        else if (standsAlone) Flush(element.LocalName is ['h', >= '1' and <= '6'] ? BlockKind.Heading : BlockKind.Text);
    }

    private Uri? Address(IElement element, string attribute) =>
        element.GetAttribute(attribute) is { } value && Uri.TryCreate(page, value, out var address) ? address : null;

    private void Flush(BlockKind kind, Uri? target = null)
    {
        var words = string.Join(' ', text.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        text.Clear();
        // Counts runes, not chars, so no surrogate pair is split: 1500 runes become blocks of 700,
        // 700 and 100. Blank text yields none.
        var parts = words.EnumerateRunes().Chunk(LongestText).Take(MostBlocks);
        blocks.AddRange(parts.Select(part => new Block(kind, string.Concat(part), target)));
    }
}
