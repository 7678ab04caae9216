/*
 * Checks how FontLocator picks a regular and a bold font file by running fontconfig commands and
 * reading their output. The locator takes two delegates: one runs a program and returns its text
 * or null, the other can turn down a font that was found. FakeFontconfig stands in for the first
 * and records the patterns it is asked to match, so tests can check the questions as well as the
 * answers. One test uses the real tools and is skipped where they are missing.
 */
namespace LittleStable.Engine.Tests;

public class FontLocatorTests
{
    /// <summary>Answers like fontconfig on a machine with the given fonts (family → regular file, bold file).</summary>
    private sealed class FakeFontconfig(params (string Family, string Regular, string? Bold)[] fonts)
    {
        /// <summary>
        /// Match patterns in the order asked; fc-list calls return before anything is recorded.
        /// </summary>
        public List<string> Patterns { get; } = new();

        public string? Run(string program, IReadOnlyList<string> arguments)
        {
            if (program == "fc-list") return string.Join('\n', fonts.Select(f => f.Family)) + "\n";
            var pattern = arguments[^1];
            Patterns.Add(pattern);
            // "Quicksand:weight=bold" gives the family "Quicksand" and a bold request;
            // "sans-serif" has no colon and is taken whole.
            var family = pattern.Split(':')[0];
            var bold = pattern.Contains("weight=bold", StringComparison.Ordinal);
            // A font may list several comma-separated names, and any one matches. With no match
            // the result is a default tuple, whose Family is null.
            var font = fonts.FirstOrDefault(f => f.Family.Split(',').Contains(family));
            // fontconfig substitutes a default for a family it does not have, as the real tool does.
            if (font.Family is null) font = fonts[0];
            // A family without a bold file answers a bold request with its regular one.
            var file = bold ? font.Bold ?? font.Regular : font.Regular;
            // Three lines: family, format, path. A .pcf file is reported as a bitmap format, which
            // the locator must reject.
            return $"{font.Family}\n{(file.EndsWith(".pcf", StringComparison.Ordinal) ? "PCF" : "TrueType")}\n{file}";
        }
    }

    private static readonly (string, string, string?) DejaVu = ("DejaVu Sans,DejaVu Sans Condensed", "/f/DejaVuSans.ttf", "/f/DejaVuSans-Bold.ttf");

    private static FontLocator Locator(FakeFontconfig fake) => new(fake.Run, _ => true);

    [Fact]
    public void PrefersTheFirstInstalledRoundedFamily()
    {
        // Quicksand is listed last and still wins, so the choice follows the locator's own
        // preference and not the order of installation.
        var fake = new FakeFontconfig(DejaVu, ("Comfortaa", "/f/Comfortaa-Regular.ttf", "/f/Comfortaa-Bold.ttf"),
            ("Quicksand", "/f/Quicksand-Regular.otf", "/f/Quicksand-Bold.otf"));

        var regular = Locator(fake).FindRegular();
        var bold = Locator(fake).FindBold();

        Assert.Equal(new FontFile("/f/Quicksand-Regular.otf", "Quicksand", false), regular);
        Assert.Equal(new FontFile("/f/Quicksand-Bold.otf", "Quicksand", true), bold);
        Assert.Contains("Quicksand:weight=bold", fake.Patterns);
    }

    [Fact]
    public void FallsBackToDejaVuSansWithItsBoldFace()
    {
        // Noto Serif comes first and is therefore the fake's substitute, so DejaVu Sans is found
        // only if it is asked for by name.
        var fake = new FakeFontconfig(("Noto Serif", "/f/NotoSerif.ttf", null), DejaVu);

        Assert.Equal(new FontFile("/f/DejaVuSans.ttf", "DejaVu Sans", false), Locator(fake).FindRegular());
        Assert.Equal(new FontFile("/f/DejaVuSans-Bold.ttf", "DejaVu Sans", true), Locator(fake).FindBold());
    }

    [Fact]
    public void FamilySubstitutedByFontconfigIsNotTakenForTheRequestedOne()
    {
        // Listed, yet fc-match answers with its default for it, as fontconfig does for a broken install.
        var fake = new FakeFontconfig(DejaVu);
        var locator = new FontLocator((program, arguments) =>
            program == "fc-list" ? "Nunito\nDejaVu Sans\n" : fake.Run(program, arguments), _ => true);

        Assert.Equal(new FontFile("/f/DejaVuSans.ttf", "DejaVu Sans", false), locator.FindRegular());
        // Shows that Nunito really was tried first and dropped because the answer named another
        // family.
        Assert.Equal("Nunito:weight=regular", fake.Patterns[0]);
    }

    [Fact]
    public void AnyOtherSansSerifWhenNeitherIsInstalled()
    {
        var fake = new FakeFontconfig(("Liberation Sans", "/f/LiberationSans-Regular.ttf", null));

        Assert.Equal("/f/LiberationSans-Regular.ttf", Locator(fake).FindRegular()!.Path);
        // Families that fc-list does not report are not asked about, which leaves the generic
        // pattern as the single query.
        Assert.Equal("sans-serif", fake.Patterns.Single());
    }

    [Fact]
    public void NullWithoutFontconfigOrWithoutAnOutlineFont()
    {
        // Null results from three causes: no output from the tools, only a bitmap font, and a
        // second delegate that refuses the file.
        Assert.Null(new FontLocator((_, _) => null, _ => true).FindRegular());
        Assert.False(new FontLocator((_, _) => null, _ => true).IsFontconfigAvailable());
        Assert.Null(Locator(new FakeFontconfig(("Fixed", "/f/6x13.pcf", null))).FindRegular());
        Assert.Null(new FontLocator(new FakeFontconfig(DejaVu).Run, _ => false).FindBold());
    }

    [FontconfigFact]
    public void FindsFontFilesOnThisMachine()
    {
        var locator = new FontLocator();

        var regular = locator.FindRegular();
        var bold = locator.FindBold();

        Assert.NotNull(regular);
        Assert.NotNull(bold);
        Assert.True(File.Exists(regular.Path), regular.Path);
        Assert.True(File.Exists(bold.Path), bold.Path);
        Assert.Contains(Path.GetExtension(regular.Path).ToLowerInvariant(), new[] { ".ttf", ".otf" });
    }

    [Fact]
    public void CodePointsCoverSpanishTextOnce()
    {
        var points = FontLocator.CodePoints;

        // The characters here all fit in one UTF-16 unit, so casting a char gives its code point.
        Assert.All("Aa zZ09?!.,¿¡áéíóúÁÉÍÓÚñÑüÜ…", c => Assert.Contains((int)c, points));
        Assert.Equal(points.Count, points.Distinct().Count());
        // Excludes the control ranges 0x00–0x1F and 0x7F–0x9F; 0xA0 itself is allowed.
        Assert.DoesNotContain(points, p => p < 0x20 || p is >= 0x7F and < 0xA0);
    }
}
