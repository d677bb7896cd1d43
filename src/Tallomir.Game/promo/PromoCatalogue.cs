using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tallomir.Game.Promo;

/// <summary>
/// The more-games service's reply, read whole before anything of it is used: a JSON object with a
/// string "url" (the base address of the icons) and a "list" of objects whose "nm", "ds", "ic" and
/// "id" are strings. The reply comes from the network, so anything else is refused as a whole: not
/// JSON, another type, a missing key, more than <see cref="MaxGames"/> games or an over-long text.
/// </summary>
public sealed class PromoCatalogue
{
    /// <summary>The most games a reply may list; a longer list is refused, not cut.</summary>
    public const int MaxGames = 50;

    /// <summary>The longest text a field may hold, in characters.</summary>
    public const int MaxFieldLength = 600;

    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 8 };

    private PromoCatalogue(string url, IReadOnlyList<PromoGame> games)
    {
        Url = url;
        Games = games;
    }

    /// <summary>The base address prepended to every icon path.</summary>
    public string Url { get; }

    /// <summary>The games, in display order.</summary>
    public IReadOnlyList<PromoGame> Games { get; }

    /// <summary>Reads <paramref name="text"/>; false with a short reason when it is not a reply of the service's form.</summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out PromoCatalogue? catalogue, [NotNullWhen(false)] out string? problem)
    {
        catalogue = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the reply is empty";
            return false;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(text, Reading);
            catalogue = Read(document.RootElement, out problem);
        }
        catch (JsonException bad)
        {
            problem = $"the reply is not JSON ({bad.Message})";
        }

        return catalogue is not null;
    }

    private static PromoCatalogue? Read(JsonElement root, out string? problem)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the reply is not a JSON object";
            return null;
        }

        if (!TryText(root, "url", out string? url, out problem))
        {
            return null;
        }

        if (!root.TryGetProperty("list", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            problem = "\"list\" is missing or not an array";
            return null;
        }

        if (list.GetArrayLength() > MaxGames)
        {
            problem = $"\"list\" holds {list.GetArrayLength()} games, more than {MaxGames}";
            return null;
        }

        var games = new List<PromoGame>(list.GetArrayLength());
        foreach (JsonElement entry in list.EnumerateArray())
        {
            if (ReadGame(entry, games.Count, out problem) is not { } game)
            {
                return null;
            }

            games.Add(game);
        }

        return new PromoCatalogue(url, games);
    }

    private static PromoGame? ReadGame(JsonElement entry, int index, out string? problem)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"\"list\"[{index}] is not an object";
            return null;
        }

        if (TryText(entry, "nm", out string? name, out problem)
            && TryText(entry, "ds", out string? description, out problem)
            && TryText(entry, "ic", out string? icon, out problem)
            && TryText(entry, "id", out string? id, out problem))
        {
            return new PromoGame(name, description, icon, id);
        }

        problem = $"\"list\"[{index}]: {problem}";
        return null;
    }

    private static bool TryText(JsonElement owner, string key, [NotNullWhen(true)] out string? text, [NotNullWhen(false)] out string? problem)
    {
        text = null;
        if (!owner.TryGetProperty(key, out JsonElement value) || value.ValueKind != JsonValueKind.String)
        {
            problem = $"\"{key}\" is missing or not a string";
            return false;
        }

        text = value.GetString()!;
        if (text.Length > MaxFieldLength)
        {
            problem = $"\"{key}\" is longer than {MaxFieldLength} characters";
            text = null;
            return false;
        }

        problem = null;
        return true;
    }
}
