using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Starspire.Desktop;

public static class SystemLanguage
{
    /// <summary>The English name of the language that the user likes best.</summary>
    public static unsafe string Read()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var name = count > 0 ? NameOf(Text(locales[0]->language), Text(locales[0]->country)) : "English";
        SDL_free(locales);
        return name;

        static string Text(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>The game's name for an ISO language and country code; Unknown for a language the game lacks.</summary>
    public static string NameOf(string language, string country) => language switch
    {
        "zh" => country is "TW" or "HK" or "MO" or "Hant" ? "ChineseTraditional" : "ChineseSimplified",
        "de" => "German",
        "en" => "English",
        "es" => "Spanish",
        "fr" => "French",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "pl" => "Polish",
        "pt" => "Portuguese",
        "ru" => "Russian",
        "tr" => "Turkish",
        _ => "Unknown",
    };
}
