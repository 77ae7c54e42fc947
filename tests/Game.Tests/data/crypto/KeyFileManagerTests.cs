/*
 * Checks how key files are written, named and loaded by the KeyFileManager singleton. A file holds
 * pieces joined by a separator with every byte inverted, and its name is a hash of the key type.
 * Each test sets up a host with storage first, then writes or spoils the text data key file,
 * loads, and looks at which keys are present.
 */
using System.Text;
using Extensions;
using Orbelin.Client.Core;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Game.Tests.Data;

public sealed class KeyFileManagerTests
{
    private static KeyFileManager Manager => KeyFileManager.Instance;

    private static string TextKeyPath =>
        Path.Combine(EnginePathUtility.StreamingAssetsPath, Manager.GetLoadPath(KeyType.TextData));

    [Fact]
    public void A_created_file_loads_and_has_a_new_password_each_time()
    {
        using var host = new TestHost().WithStorage();
        Manager.Create(TextKeyPath, "key text", "iv text");
        var first = File.ReadAllBytes(TextKeyPath);
        Manager.Create(TextKeyPath, "key text", "iv text");

        host.Await(Manager.LoadKeyFile(KeyType.TextData));

        // The same key and IV give different bytes, because each file is made with a password of
        // its own, yet the file still loads.
        Assert.NotEqual(first, File.ReadAllBytes(TextKeyPath));
        Assert.Equal(("key text", "iv text"), (Manager.Get(KeyType.TextData)!.Key, Manager.Get(KeyType.TextData)!.Iv));
    }

    [Fact]
    public void A_file_is_named_after_the_hash_of_its_type_and_pieces_after_the_third_are_left_aside()
    {
        using var host = new TestHost().WithStorage();
        // Builds a fourth piece in the file's own form: the separator and a text, with each byte
        // inverted.
        byte[] more = [.. Encoding.UTF8.GetBytes(":*more").Select(value => (byte)~value)];
        File.WriteAllBytes(TextKeyPath, [.. Manager.Encode("key text", "iv text", Guid.NewGuid()), .. more]);

        host.Await(Manager.LoadKeyFile(KeyType.TextData));

        Assert.Equal(("key text", "iv text"), (Manager.Get(KeyType.TextData)!.Key, Manager.Get(KeyType.TextData)!.Iv));
        Assert.Equal(
            "Files/f2710e8692a5a60fd4804b6e0212013ebc86f25b0b272cf66612d66608ca1613",
            Manager.GetLoadPath(KeyType.SecurePrefs));
    }

    [Fact]
    public void A_missing_file_leaves_only_its_own_key_absent()
    {
        using var host = new TestHost().WithStorage();
        File.Delete(TextKeyPath);

        // A missing file is logged and does not stop the load, so the other types still get their
        // keys.
        host.ExpectErrors(() => host.Await(Manager.Load()));

        Assert.Equal([KeyType.TextData], Enum.GetValues<KeyType>().Where(type => Manager.Get(type) is null));
    }

    [Theory]
    [InlineData("no separator")]
    [InlineData("a2V5:*aXY=:*")]
    public void A_file_without_all_three_pieces_fails_the_load(string text)
    {
        using var host = new TestHost().WithStorage();
        File.WriteAllBytes(TextKeyPath, [.. Encoding.UTF8.GetBytes(text).Select(value => (byte)~value)]);

        // Unlike a missing file, a malformed one makes the load throw, with the path it was loaded
        // from as the message.
        var error = Assert.Throws<InvalidDataException>(() => host.Await(Manager.Load()));
        host.Step();

        Assert.Equal(AndroidUtility.ConvertStreamingAssetsLoadPath(TextKeyPath), error.Message);
        // The keys of other types are there even though the load as a whole failed.
        Assert.NotNull(Manager.Get(KeyType.LocalData));
        Assert.NotNull(Manager.Get(KeyType.SendReport));
    }
}
