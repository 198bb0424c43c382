/*
 * Builds the menus' content from two JSON texts and lets a catalogue exist only once both have
 * passed their checks. LoadShipped calls Load, Load reads the two files, and Parse does the rest:
 * it deserialises both texts, validates the menu content, then the links, then the consent gate.
 * The first fault ends the run with an exception naming the file and field, so faults surface one
 * at a time and in that order. The private helpers hold no state; each receives the ContentCheck
 * that carries the file name for its messages.
 */
using System.Globalization;
using System.Text.Json;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Platform;
using Lotwise.Game.Audio;

namespace Lotwise.Game.Content.Menu;

/// <summary>The menus' content (content/menu.json) and outside links (content/settings.json), validated.</summary>
public sealed class MenuCatalog
{
    /// <summary>File of the menu content under the content folder.</summary>
    public const string MenuFile = "menu.json";

    /// <summary>File of the deployment settings under the content folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>Steps of the menu tutorial.</summary>
    public const int TutorialSteps = 5;

    /// <summary>
    /// Private so that Parse is the one caller: an instance in hand means its sections were
    /// checked, although their properties are declared nullable.
    /// </summary>
    private MenuCatalog(MenuContent content, LinkSettings links, bool termsGate)
    {
        Content = content;
        Links = links;
        TermsGate = termsGate;
    }

    /// <summary>Whether the start-up scene asks the simpler terms question instead of the consent panel.</summary>
    public bool TermsGate { get; }

    /// <summary>Sounds, loading screens, tips, tutorial and consent text.</summary>
    public MenuContent Content { get; }

    /// <summary>The outside pages.</summary>
    public LinkSettings Links { get; }

    /// <summary>Loads the files shipped beside the executable.</summary>
    public static MenuCatalog LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Loads both files under <paramref name="contentRoot"/>; throws a <see cref="ContentException"/> naming the file and field on the first fault.</summary>
    public static MenuCatalog Load(string contentRoot) =>
        Parse(Read(contentRoot, MenuFile), Read(contentRoot, SettingsFileName));

    /// <summary>Reads and validates the two texts.</summary>
    public static MenuCatalog Parse(string menuJson, string settingsJson)
    {
        // Both texts are deserialised before either is validated, so malformed settings JSON is
        // reported ahead of a bad field in the menu content.
        var content = Deserialize(menuJson, MenuFile, MenuJsonContext.Default.MenuContent);
        // SettingsFile overrides the context's rule on unknown fields for its own top level, so
        // other sections are skipped. LinkSettings has no such override, and a misspelt field
        // inside "links" is an error.
        var settings = Deserialize(settingsJson, SettingsFileName, MenuJsonContext.Default.SettingsFile);
        Validate(content, new ContentCheck(MenuFile));
        var links = new ContentCheck(SettingsFileName).Present(settings.Links, "links", "the section of outside links");
        ValidateLinks(links, new ContentCheck(SettingsFileName));
        string gate = new ContentCheck(SettingsFileName).Text(settings.ConsentGate, "consentGate");
        if (gate is not ("consent" or "terms"))
        {
            throw new ContentCheck(SettingsFileName).Fail("consentGate", $"\"consent\" or \"terms\", not \"{gate}\"");
        }

        // Only two values get past the check above, so false here means exactly "consent".
        return new MenuCatalog(content, links, gate == "terms");
    }

    /// <summary>Whether <paramref name="target"/> names a control the menu tutorial can spotlight.</summary>
    public static bool IsTutorialTarget(string target)
    {
        if (target is "title.play" or "vehicle.previous-car" or "vehicle.next-car" or "vehicle.paint" or "vehicle.next" or "mode.day" or "mode.night" or "mode.rain" or "mode.snow")
        {
            return true;
        }

        // The number starts at index 6, the length of "level.". NumberStyles.None admits digits
        // alone, so "level.3" parses to 3, while "level.", "level.+3" and "level. 3" are refused.
        // The upper bound stands in a pattern, so LevelCatalog.Count must stay a compile-time
        // constant.
        return target.StartsWith("level.", StringComparison.Ordinal)
            && int.TryParse(target.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            && level is >= 1 and <= LevelCatalog.Count;
    }

    /// <summary>
    /// Turns a missing file into a ContentException with an empty field, since no field is at
    /// fault. Failures while reading an existing file pass through as File.ReadAllText throws them.
    /// </summary>
    private static string Read(string root, string name)
    {
        string path = Path.Combine(root, name);
        return File.Exists(path) ? File.ReadAllText(path) : throw new ContentException(name, "", $"expected the file at {path}");
    }

    private static T Deserialize<T>(string json, string file, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type) where T : class
    {
        try
        {
            // The JSON text "null" is well formed and deserialises to null without a
            // JsonException, so it needs its own refusal.
            return JsonSerializer.Deserialize(json, type) ?? throw new ContentException(file, "", "expected an object");
        }
        catch (JsonException e)
        {
            // The serializer throws JsonException both for unknown fields and for bad syntax or
            // types, so the message wording is what tells them apart. If that wording changed, an
            // unknown field would still be refused but described as malformed JSON.
            string what = e.Message.Contains("could not be mapped", StringComparison.Ordinal)
                ? "only the known fields (this one is unknown)"
                : "well-formed JSON of the right type";
            // Without a path from the serializer, "$", the JSON root, stands in as the field.
            throw new ContentException(file, string.IsNullOrEmpty(e.Path) ? "$" : e.Path, "expected " + what);
        }
    }

    /// <summary>
    /// Checks the sounds first because the music names are looked up among them. A new field in
    /// MenuContent is not covered until a check is added here.
    /// </summary>
    private static void Validate(MenuContent content, ContentCheck check)
    {
        var sounds = check.Present(content.Sounds, "sounds", "a list of named sounds");
        bool hasButton = false;
        for (int i = 0; i < sounds.Length; i++)
        {
            string field = $"sounds[{i}]";
            var sound = check.Present(sounds[i], field, "a sound");
            string name = check.Text(sound.SoundName, field + ".soundName");
            string clip = check.Text(sound.Clip, field + ".clip");
            // Looking the clip up now makes a misspelt name fail at load, with the known clips
            // listed in the message.
            if (ClipLibrary.Shared.Get(clip) is null)
            {
                throw check.Fail(field + ".clip", $"one of the game's clips ({string.Join(", ", ClipLibrary.Shared.Clips.Keys)}), not \"{clip}\"");
            }

            hasButton |= name == "button";
        }

        if (!hasButton)
        {
            throw check.Fail("sounds", "a sound named \"button\" (every menu button plays it)");
        }

        // This has to follow the loop above: Music reads SoundName on the entries, which is only
        // sound once null entries have been refused.
        Music(content.MenuMusic, "menuMusic", sounds, check);
        Music(content.LevelMusic, "levelMusic", sounds, check);

        Curtain(check.Present(content.StartUpLoading, "startUpLoading", "the start-up loading screen"), "startUpLoading", check);
        Curtain(check.Present(content.MenuCurtain, "menuCurtain", "the curtain between menu panels"), "menuCurtain", check);
        Curtain(check.Present(content.LevelCurtain, "levelCurtain", "the curtain before a level"), "levelCurtain", check);

        var tips = check.Present(content.Tips, "tips", "a list of tips (it may be empty)");
        // An empty list skips the loop and is accepted; a list with entries has each one checked.
        for (int i = 0; i < tips.Length; i++)
        {
            check.Text(tips[i], $"tips[{i}]");
        }

        var steps = check.Present(content.Tutorial, "tutorial", "the steps of the menu tutorial");
        // The length must match exactly, so adding or removing a step means changing TutorialSteps
        // along with the content.
        if (steps.Length != TutorialSteps)
        {
            throw check.Fail("tutorial", $"{TutorialSteps} steps, not {steps.Length}");
        }

        for (int i = 0; i < steps.Length; i++)
        {
            string field = $"tutorial[{i}]";
            var step = check.Present(steps[i], field, "a step");
            string target = check.Text(step.Target, field + ".target");
            if (!IsTutorialTarget(target))
            {
                throw check.Fail(field + ".target", $"a menu control (title.play, vehicle.previous-car, vehicle.next-car, vehicle.paint, vehicle.next, mode.day … mode.snow, level.1 … level.{LevelCatalog.Count}), not \"{target}\"");
            }

            check.Text(step.Caption, field + ".caption");
        }

        check.Text(content.ConsentText, "consentText");
    }

    /// <summary>
    /// Requires the music to name an entry of the sounds list, not a clip. The comparison is exact,
    /// so "Menu" does not match "menu".
    /// </summary>
    private static void Music(string? name, string field, SoundEntry[] sounds, ContentCheck check)
    {
        string music = check.Text(name, field);
        if (Array.FindIndex(sounds, s => s.SoundName == music) < 0)
        {
            throw check.Fail(field, $"the name of one of the sounds, not \"{music}\"");
        }
    }

    /// <summary>
    /// Checks only the two durations, as the remaining settings are booleans with nothing to
    /// range-check. A duration left out of the JSON keeps the float default of 0, the lower limit
    /// passed here.
    /// </summary>
    private static void Curtain(CurtainSettings curtain, string field, ContentCheck check)
    {
        check.Range(curtain.LoadNextSceneTime, field + ".loadNextSceneTime", 0f, 30f);
        check.Range(curtain.LoadingFillTime, field + ".loadingFillTime", 0f, 30f);
    }

    private static void ValidateLinks(LinkSettings links, ContentCheck check)
    {
        Link(links.GameStorePage, "links.gameStorePage", check);
        Link(links.PublisherStorePage, "links.publisherStorePage", check);
        Link(links.PrivacyPolicy, "links.privacyPolicy", check);
        Link(links.Terms, "links.terms", check);
    }

    private static void Link(string? address, string field, ContentCheck check)
    {
        // The parsed result is discarded, so Links keeps the address as written; only the policy's
        // reason is used, to explain a refusal.
        if (!UrlPolicy.TryValidate(check.Text(address, field), out _, out string reason))
        {
            throw check.Fail(field, $"an http or https address ({reason})");
        }
    }
}
