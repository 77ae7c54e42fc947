using System.Text;

namespace Contract;

/// <summary>
/// Letters of other scripts that a reader cannot tell from Latin ones, such as the Cyrillic "а" and "р" or the Greek
/// "ο", put into the Latin letters that they look like, so that "раssword" is judged as the word that it shows.
/// </summary>
internal static class LookAlikes
{
    private const string Others =
        "авсԁеһіјкӏмноԛрѕтуԝхьгпишАВСЕНІЈКМОԚРЅТУԜХ"
        + "αβγεηικνορτυχωςΑΒΕΖΗΙΚΜΝΟΡΤΥΧ";

    private const string Latin =
        "abcdehijklmhoqpstywxbrnuwABCEHIJKMOQPSTYWX"
        + "abyenikvoptuxwsABEZHIKMNOPTYX";

    private static readonly Dictionary<char, char> Map =
        Others.Zip(Latin).ToDictionary(pair => pair.First, pair => pair.Second);

    public static string InLatin(string text)
    {
        var latin = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            latin.Append(Map.GetValueOrDefault(c, c));
        }

        return latin.ToString();
    }
}
