/// <summary>The game's languages; stored by number in the profile, and the member name is the language code.</summary>
public enum Language
{
    undefined = 0,
    en = 1,
    es = 2,
    fr = 3,
    de = 4,
    hi = 5,
    it = 6,
    ja = 7,
    ko = 8,
    ru = 9,
    zh_CN = 10,
    zh_TW = 11,
    vi = 12,
    id = 13,
    th = 14,
    pt_BR = 15,
    ms = 16,
    tl = 17,
    nl = 18,
}
