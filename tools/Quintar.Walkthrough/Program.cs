/*
 * Turns the command line into one run and its outcome into an exit code: 0 for success, 1 when the
 * play or a later check of sound or allocation fails, 2 when a launch, content or file exception
 * ends it.
 */
using Quintar.Desktop;
using Quintar.Walkthrough;

try
{
    var options = Options.Parse(args);
    if (options.Help || options.List)
    {
        // Throws for an unlisted route, so nothing is printed to standard output and the exit code
        // is 2.
        if (options.List) Route.CheckAllListed();
        Console.WriteLine(options.Help ? Options.Usage : string.Join('\n', Route.All.Select(route => route.Name)));
        return 0;
    }

    if (options.KillSeed is { } seed) return new Killings(options, seed).Play() ? 0 : 1;
    using var game = new Game(options);
    if (options.DieAt is { } moment) _ = new Killer(game, moment.Save, moment.Step);
    var completed = game.Play();
    // Written before the two checks below, so the file can say completed while the exit code is 1.
    if (options.StatsFile is { } file) game.Statistics.Save(file, completed, game.Errors.Count, game.Ear?.Meter.Loudness);
    if (options.SoundFile is { } sound && game.Ear is { } ear) completed = ear.Judge(options.Route, sound, completed);
    if (options.MostBytesAFrame is { } most && game.Statistics.BytesPerFrame > most)
    {
        Console.Error.WriteLine(
            $"{options.Route?.Name ?? "all"}: FAILED: the median frame in play allocated {game.Statistics.BytesPerFrame} bytes, more than {most}");
        completed = false;
    }
    return completed ? 0 : 1;
}
catch (Exception exception) when (exception is LaunchException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"walkthrough: {exception.Message}");
    return 2;
}
