using System.Globalization;
using Extensions;
using Orbelin.Client.Model;
using Services;

namespace Orbelin.Client;

/// <summary>Sends the game's analytics events, with the user code while the player is logged in.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private AnalyticsManager()
    {
    }

    // Set by the start-up; events are sent whether or not it has run.
    private bool initialized;

    public void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
        }
    }

    public static void Event(string? name)
    {
        if (name.IsNullOrEmpty())
        {
            return;
        }

        var sent = new List<KeyValuePair<string, object>>();
        AddDefaultParameters(sent);
        Send(name, sent);
    }

    public static void Event(string? name, Dictionary<string, object?>? parameters)
    {
        if (name.IsNullOrEmpty())
        {
            return;
        }

        if (parameters is null)
        {
            Event(name);
            return;
        }

        var sent = new List<KeyValuePair<string, object>>();
        AddDefaultParameters(sent);
        foreach (var (key, value) in parameters)
        {
            if (ToParameter(value) is { } parameter)
            {
                sent.Add(new(key, parameter));
            }
            else
            {
                Debug.LogError($"Analytics data not support type.\nevent : {name}\n parameter : {key}");
            }
        }

        Send(name, sent);
    }

    private static void AddDefaultParameters(List<KeyValuePair<string, object>> parameters)
    {
        var user = UserModel.Instance;
        if (user.IsLogin)
        {
            parameters.Add(new("UserCode", user.UserCode!));
        }
    }

    private static void Send(string name, List<KeyValuePair<string, object>> parameters)
    {
        // The service takes the parameters by name, in their order: of two of one name it keeps the later value.
        var byName = new OrderedDictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            byName[key] = value;
        }

        Application.FindService<IAnalyticsService>()?.LogEvent(name, byName);
    }

    private static object? ToParameter(object? value)
    {
        var culture = CultureInfo.InvariantCulture;
        return value switch
        {
            // By way of the text, 0.1f stays 0.1.
            double or float or uint => double.Parse(Convert.ToString(value, culture)!, culture),
            int or short or long or ulong => long.Parse(Convert.ToString(value, culture)!, culture),
            _ => value as string,
        };
    }
}
