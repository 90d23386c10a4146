using System.Net;

namespace Quintar.Kernel;

/// <summary>Asks a known page whether the network is really there: a captive portal answers too, but with a page of its own.</summary>
public static class InternetCheck
{
    const int CharactersRead = 300;

    /// <summary>Blocks until the request ends. Every failure counts as offline, and so does having no page to ask.</summary>
    public static bool OffLine()
    {
        if (Assets.Settings<InternetCheckSettings>() is not { } settings) return true;
        try
        {
            using var client = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Get, settings.probeAddress);
            using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead);
            return response.StatusCode is < HttpStatusCode.OK or >= (HttpStatusCode)299 || !Opening(response).Contains(settings.pageMarker);
        }
        catch (Exception)
        {
            return true;
        }
    }

    static string Opening(HttpResponseMessage response)
    {
        using var reader = new StreamReader(response.Content.ReadAsStream());
        var text = new char[CharactersRead];
        return new string(text, 0, reader.ReadBlock(text));
    }
}

/// <summary>The page that <see cref="InternetCheck"/> asks for, and a text near its start.</summary>
public sealed class InternetCheckSettings : Asset
{
    [Authored] internal string probeAddress = "";
    [Authored] internal string pageMarker = "";
}
