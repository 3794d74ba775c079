public static partial class ProfanityFilter
{
    // Shortest first. Reviewed together with the word games' block list (tools/Pello.ContentTools/blocklist.txt):
    // every entry of three letters or more (the games' shortest words), spelled out, is blocked there too. The spellings with digits or symbols can never match, since
    // the input is spelled out before it is compared; they stay so the list reads as reviewed.
    private static readonly string[] profaneWords =
    [
        "ho",
        "ass", "fag", "sod", "jap", "gyp", "wog", "wop", "cum", "tit", "sex", "hag", "poo", "pee", "lsd", "a$$", "s3x", "t1t",
        "arse", "crap", "cunt", "damn", "dick", "fart", "fuck", "piss", "shit", "shat", "slut", "turd", "twat", "wank", "coon", "dago", "dyke", "gook", "kike", "paki", "spic", "homo", "anal", "anus", "boob", "butt", "clit", "cock", "porn", "perv", "rape", "sexy", "slag", "tits", "smut", "lewd", "nude", "pimp", "jizz", "poop", "sh1t", "d1ck", "c0ck", "p0rn", "5h1t", "5lut", "$hit", "p!ss",
        "bitch", "whore", "pussy", "prick", "skank", "sluts", "cunts", "dicks", "fucks", "shits", "twats", "kikes", "chink", "gooks", "dykes", "spics", "boobs", "cocks", "penis", "porno", "semen", "sperm", "horny", "raped", "nudes", "dildo", "bimbo", "negro", "nigga", "turds", "b1tch", "wh0re", "pu55y",
        "fucker", "fucked", "nigger", "faggot", "wanker", "shitty", "crappy", "slutty", "whores", "pricks", "rapist", "incest", "vagina", "orgasm", "molest", "hooker", "retard", "cretin", "darkie", "tranny", "fuck3r", "n1gger",
        "asshole", "bastard", "fucking", "fuckers", "niggers", "faggots", "wankers", "bitches", "wetback", "redskin", "pervert", "cumming", "titties", "dipshit", "jackass", "dumbass", "jerkoff", "rapists", "@sshole", "b@stard",
        "bullshit", "dickhead", "assholes", "bastards", "shithead", "fuckface", "perverts", "molester", "retarded", "twatface",
        "dickheads", "shitheads",
        "whorehouse", "prostitute",
        "motherfucker",
    ];
}
