/*
 * Turns the command line into one run of the game and an exit code. Main settles mistakes, help
 * and the screenshot path first, so Run starts only with parsed options. Run then builds in order
 * of need: folder lock, log file, save store, services, art, window, scenes. The window's loop
 * holds control until play ends; after it the store is flushed, the window settings are saved and
 * the exit code is chosen. The using declarations release in reverse, so the folder lock is given
 * up after the window, the store and the log file have closed.
 */
using System.Globalization;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using LittleStable.Game;

namespace LittleStable.App;

/// <summary>The game's executable: reads the command line, composes the engine and the game, runs the window.</summary>
public static class Program
{
    /// <summary>Runs the game; 0 on a normal exit, 2 on a command-line mistake, 1 when the window could not run or another copy holds the data folder.</summary>
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Checked before Run, so a bad path ends with 2 before the data folder is locked or a
        // window opens.
        if (options.Screenshot is string shot && !TryPrepareScreenshotFolder(shot, out var reason))
        {
            Console.Error.WriteLine($"--screenshot cannot write to '{shot}': {reason}");
            return 2;
        }
        return Run(options);
    }

    private static int Run(GameOptions options)
    {
        var paths = AppPaths.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        var runtime = new Runtime();
        var logger = runtime.Logger;
        logger.AddSink(Logger.ConsoleSink);
        // Taken before the log file and the save store are opened, so a second copy leaves without
        // touching either; its refusal goes to the console, the only sink added so far.
        using var folderLock = DataFolderLock.Acquire(paths.LockFile, logger);
        if (folderLock is null)
        {
            logger.Error($"Little Stable is already running with the data folder {paths.DataDirectory}; close it first. This copy exits.");
            return 1;
        }
        using var logFile = new FileLogSink(paths.LogFile);
        logger.AddSink(logFile.Write);
        // The bot listens from here on, so a fault in setting up counts as much as one in play.
        var bot = options.Autoplay
            ? new Autoplayer(runtime, options.AutoplaySeed ?? 1, AutoplayPlan.WholeGame with { Passes = options.AutoplayPasses }) { QuitWhenFinished = true, SampleSeconds = 10f }
            : null;
        logger.Info($"Little Stable starting; saves in {paths.DataDirectory}");

        using var store = SqliteKeyValueStore.Open(paths.SaveFile, logger);
        var services = runtime.Services;
        services.Store = store;
        services.IsDevelopmentBuild = options.Development;
        if (ClockShift(options, logger) is TimeSpan shift) services.Clock = new ShiftedClock(new SystemClock(), shift);
        // The first one present wins: the command line's language, then the one kept in the store,
        // then the system's.
        services.SystemLanguage = options.Language ?? ParentSettings.LanguageIn(store) ?? SystemLanguage();
        services.OpenUrl = url => OpenLink(url, logger);
        NotificationsManager.UseNotificator(runtime, () => new DesktopNotificator(new ProcessCommandRunner(), LocalizationTable.Of(runtime), options.Development));
        AnalyticsEventLog.Of(runtime).Directory = paths.DataDirectory;
        if (options.Pointer is EPointerStyle pointer) ParentSettings.SetPointerIn(store, pointer);
        if (options.Kiosk) ParentSettings.SetKioskIn(store);
        if (options.Mute) ParentSettings.MuteForRun(runtime);
        ProfileSaves.Of(runtime).Configure(paths.DataDirectory, store, path => SqliteKeyValueStore.Open(path, logger));

        var dataRoot = LittleStable.Engine.DataDirectory.FindOrDefault(null, Environment.GetEnvironmentVariable(GameSetup.DataVariable));
        // Missing art is logged but does not stop the start.
        if (!Directory.Exists(Path.Combine(dataRoot, "art"))) logger.Error("The game's data folder was not found; art will show as placeholders.");
        var art = new ArtLibrary(dataRoot, Path.Combine(paths.CacheDirectory, "art"));
        services.Art = art;

        var remembered = WindowSettings.Load(paths.WindowSettingsFile, logger);
        RaylibWindowHost window;
        try
        {
            window = new RaylibWindowHost(runtime, new WindowOptions
            {
                Title = TitleScene.GameTitle,
                Width = remembered.Width,
                Height = remembered.Height,
                Fullscreen = options.Fullscreen ?? remembered.Fullscreen,
                Multisampling = options.Multisampling,
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                InputDriver = bot,
            });
        }
        catch (NoDisplayException ex)
        {
            // NoDisplayException is itself an InvalidOperationException, so its clause has to
            // stand before the wider one; its message already explains itself and is logged
            // without a prefix.
            logger.Error(ex.Message);
            return 1;
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException)
        {
            logger.Error($"The game window could not be opened: {ex.Message}");
            return 1;
        }

        using (window)
        {
            // Never below 1: a screen twice the reference height gives 2, one half as high still
            // gives 1. It is set before the first scene loads.
            art.RasterScale = Math.Max(1f, runtime.ScreenHeight / ArtLibrary.ReferenceHeight);
            GameScenes.Register(runtime);

            // A level given on the command line takes precedence, and the requested scene is then
            // not looked at.
            int scene = options.Level is int level ? SelectLevel(runtime, level) : ResolveScene(options.Scene);
            runtime.Scenes.LoadSceneNow(scene);
            // These three properties are read only for what their getters do, after the first
            // scene has loaded and before the loop starts; the values are dropped.
            _ = PointerStyleController.Instance;
            _ = KioskGuard.Instance;
            _ = PlayTimeClock.Instance;
            window.Run();
            // Runs after the loop has ended but inside the window's using block, because the size,
            // the full-screen state and the screenshot result below are still read from the
            // window.
            services.Store?.Flush();
            // The services may hold another store by now than the one opened above. That other one
            // is disposed here, while the first is left to its own using declaration, so it is not
            // disposed twice.
            if (!ReferenceEquals(services.Store, store)) (services.Store as IDisposable)?.Dispose();
            var (width, height) = window.WindowedSize;
            // Kiosk mode holds the window full screen; what is remembered is the family's own choice from outside it.
            bool fullscreen = runtime.Services.Kiosk ? remembered.Fullscreen : window.IsFullscreen;
            new WindowSettings { Width = width, Height = height, Fullscreen = fullscreen }.Save(paths.WindowSettingsFile, logger);
            // The window settings are already saved at this point; a requested screenshot that was
            // not written ends the run with 1, ahead of the bot's report.
            if (options.Screenshot is not null && !window.ScreenshotWritten) return 1;
        }
        logger.Info("Little Stable closed.");
        if (bot is null) return 0;
        foreach (var fault in bot.Faults) Console.WriteLine($"Autoplay error: {fault}");
        Console.WriteLine(bot.Summary);
        // The error count decides the exit code; the fault lines above are only printed.
        return bot.Errors == 0 ? 0 : 1;
    }

    /// <summary>Names the variable that moves the game's clock by whole days in a development build.</summary>
    public const string ClockShiftVariable = "LITTLE_STABLE_CLOCK_SHIFT_DAYS";

    // Development builds only: a player's game always runs on the machine's own clock.
    private static TimeSpan? ClockShift(GameOptions options, Logger logger)
    {
        // Null means the clock stays as it is: the variable is unset or empty, the build is not a
        // development one, or the value is refused.
        string? value = Environment.GetEnvironmentVariable(ClockShiftVariable);
        if (string.IsNullOrEmpty(value)) return null;
        if (!options.Development)
        {
            logger.Info($"{ClockShiftVariable} is ignored without --dev.");
            return null;
        }
        // Only digits with an optional leading sign parse, so "-7" is taken while "1.5" and " 7"
        // are refused; 36500 is still accepted, 36501 is not.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int days) || Math.Abs(days) > 36500)
        {
            logger.Info($"{ClockShiftVariable} takes whole days (up to 36500 either way), not '{value}'; the clock is not moved.");
            return null;
        }
        logger.Info($"The clock is moved by {days} days.");
        return TimeSpan.FromDays(days);
    }

    private static int SelectLevel(Runtime runtime, int level)
    {
        // The level is selected before the caller loads the scene whose index is returned here.
        LevelAssets.Of(runtime).SelectLevel((E_Level_ID)level);
        return GameScenes.Level;
    }

    /// <summary>
    /// An unknown scene name is not an error: it leads to the startup scene, just as no name does.
    /// </summary>
    private static int ResolveScene(string? requested) =>
        requested is null ? GameScenes.Startup : GameScenes.Find(requested) ?? GameScenes.Startup;

    private static bool TryPrepareScreenshotFolder(string path, out string reason)
    {
        // The reason doubles as the result: while it stays empty the path is accepted.
        reason = "";
        try
        {
            // Making the path full first gives a bare "shot.png" the current directory as its
            // folder; a root path has no parent, hence the check for null.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Directory.Exists(path)) reason = "it is a folder";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
        }
        return reason.Length == 0;
    }

    /// <summary>
    /// Yields only "es" or "en"; any other language ends up as "en".
    /// </summary>
    private static string SystemLanguage()
    {
        string code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        if (code is "iv" or "")
        {
            // Under the invariant culture fall back to the LANG variable (es_ES.UTF-8 and the like).
            string lang = Environment.GetEnvironmentVariable("LANG") ?? "en";
            // "es_ES.UTF-8" is cut to "es". A one-letter value such as "C" is kept whole, because
            // slicing two characters from it would throw, and then falls to "en".
            code = lang.Length >= 2 ? lang[..2] : lang;
        }
        return code == "es" ? "es" : "en";
    }

    private static void OpenLink(string url, Logger logger)
    {
        // A relative address or another scheme, such as file, is refused before any program is
        // started.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            logger.Warning($"Not opening '{url}': only web links are opened.");
            return;
        }
        try
        {
            // Without a shell, and with the address as a single list argument, characters such as
            // & reach xdg-open as plain text.
            var start = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            // Disposing frees only this process's handle; the started program runs on and is not
            // waited for.
            System.Diagnostics.Process.Start(start)?.Dispose();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when xdg-open is not installed; the link is then
            // dropped with a warning and the game goes on.
            logger.Warning($"Could not open {uri.AbsoluteUri}: {ex.Message}");
        }
    }
}
