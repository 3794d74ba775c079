using Pello.Platform.Assets;

namespace Pello;

/// <summary>The six gacha games as the machine knows them: template keys, icons and the names the balls show.</summary>
public static class GachaponCatalog
{
    public const string AcornIcon = "art/gachapon/icons/acorn";

    /// <summary>The games in enumeration order, icons by key only (the hub's service loads them).</summary>
    public static readonly List<GachaponGameObj> Default = Build(null);

    public static string TemplateOf(Enums.GachaponGames game) => "gachapon/games/" + game.ToString().ToLowerInvariant();

    public static string IconOf(Enums.GachaponGames game) => "art/gachapon/icons/" + game.ToString().ToLowerInvariant();

    /// <summary>The icon a prize entry shows: a currency's note, the acorn, the cassette for a song; none otherwise.</summary>
    public static string? IconOf(Enum kind) => kind switch
    {
        Enums.Currency currency => CurrencyIcons.For(currency),
        Enums.Acorn => AcornIcon,
        Enums.Songs => RevealArt.Cassette,
        _ => null,
    };

    /// <summary>The six entries; <paramref name="load"/> gives each icon (null: a key-only sprite).</summary>
    public static List<GachaponGameObj> Build(Func<string, SpriteAsset?>? load) =>
        Enum.GetValues<Enums.GachaponGames>().Select(game => new GachaponGameObj
        {
            Type = game,
            Template = TemplateOf(game),
            Icon = load?.Invoke(IconOf(game)) ?? new SpriteAsset(IconOf(game), "", 0f, 0f, new SvgViewBox(0f, 0f, 0f, 0f)),
        }).ToList();
}
