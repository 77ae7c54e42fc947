using System.Text;

namespace Contract;

/// <summary>
/// Letters that a reader cannot tell from plain Latin ones, put into the Latin letters that they look like, so that
/// "раssword" is judged as the word that it shows: the Cyrillic "а" and "р", the Greek "ο", the Armenian "օ", the small
/// capitals, the Cherokee and Lisu letters drawn as Latin capitals ("ᏢᎪᏚᏚ", "ꓑꓮꓢꓢ"), and the Latin letters that carry
/// their mark in themselves rather than as a mark apart ("ø", "ı", "ɑ"). The digits of every script are read as the
/// digits 0 to 9.
/// </summary>
internal static class LookAlikes
{
    private const string Others =
        "авсԁеһіјкӏмноԛрѕтуԝхьгпишАВСЕНІЈКМОԚРЅТУԜХ"
        + "αβγεηικνορτυχωςΑΒΕΖΗΙΚΜΝΟΡΤΥΧ"
        + "ᴀʙᴄᴅᴇꜰɢʜɪᴊᴋʟᴍɴᴏᴘǫʀꜱᴛᴜᴠᴡʏᴢ"
        + "օոսհցզռաՕՍ"
        + "ıȷɑɡɩłđħŧøØŀɫƚ"
        + "ᎪᏴᏟᎠᎬᏀᎻᎥᎫᏦᏞᎷᎾᏢᎡᏒᏚᏕᎢᏙᎳᏔᎩᎽᏃᏏᏂᏧ"
        + "ꭺᏼꮯꭰꭼꮐꮋꭵꭻꮶꮮꮇꮎꮲꭱꮢꮪꮥꭲꮩꮃꮤꭹꮍꮓꮟꮒꮷ"
        + "ꓐꓑꓓꓔꓖꓗꓙꓚꓜꓝꓟꓠꓡꓢꓣꓦꓧꓪꓫꓬꓮꓰꓲꓳꓴ";

    private const string Latin =
        "abcdehijklmhoqpstywxbrnuwABCEHIJKMOQPSTYWX"
        + "abyenikvoptuxwsABEZHIKMNOPTYX"
        + "abcdefghijklmnopqrstuvwyz"
        + "onuhgqnwOU"
        + "ijagildhtoOlll"
        + "ABCDEGHiJKLMOPRRSSTVWWYYZbhd"
        + "abcdeghijklmoprrsstvwwyyzbhd"
        + "BPDTGKJCZFMNLSRVHWXYAEIOU";

    private static readonly Dictionary<char, char> Map =
        Others.Zip(Latin).ToDictionary(pair => pair.First, pair => pair.Second);

    public static string InLatin(string text)
    {
        var latin = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            var digit = char.IsDigit(c) ? (char)('0' + (int)char.GetNumericValue(c)) : c;
            latin.Append(Map.GetValueOrDefault(digit, digit));
        }

        return latin.ToString();
    }
}
