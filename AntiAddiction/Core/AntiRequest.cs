using System.Collections;
using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// One request of the module to a service, as a routine step: the address rule first (a refused
/// address is not sent), the settings' time-out, the platform's standard certificate check.
/// </summary>
internal static class AntiRequest
{
    private const int DefaultTimeoutSeconds = 30;

    /// <summary>
    /// Sends <paramref name="request"/> and hands <paramref name="done"/> the reply text, or null and
    /// the error after any failure (refused address, transport error, a status outside 2xx,
    /// time-out). A failure is logged with <paramref name="addressTag"/> and the address; a body never is.
    /// </summary>
    public static IEnumerator Exchange(WebRequest request, string addressTag, Action<string?, string?> done)
    {
        using (request)
        {
            if (!AntiAddress.IsAllowed(request.url))
            {
                Fail(addressTag, request.url, AntiAddress.RefusedError, done);
                yield break;
            }

            request.timeout = AntiSetting.Instance?.requestTimeoutSeconds ?? DefaultTimeoutSeconds;
            yield return request.Send();
            if (request.result != WebRequestResult.Success)
            {
                Fail(addressTag, request.url, request.error ?? request.result.ToString(), done);
                yield break;
            }

            done(request.text, null);
        }
    }

    private static void Fail(string addressTag, string url, string error, Action<string?, string?> done)
    {
        Log.Error(addressTag + url);
        Log.Error(error);
        done(null, error);
    }
}
