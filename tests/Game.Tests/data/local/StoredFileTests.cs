/*
 * Rebuilds names and contents with the platform's own cryptography and a plain MessagePack reader,
 * then compares them with what the game's code writes, so a change of key, naming or format shows
 * even if the game could still read its own files. ReadKeyFile yields an Aes that carries the key
 * and IV for one kind of file. Encrypt and Hash turn a clear name into the one on disk, and Decode
 * undoes encryption, compression and packing in that order.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Modules.LocalData;
using Orbelin.Client.Core;
using Orbelin.Client.LocalData;
using Packer.Tables;

namespace Game.Tests.Data;

/// <summary>Reads the game's files as an outside tool would, knowing only their formats and the key files.</summary>
public sealed class StoredFileTests
{
    [Fact]
    public void The_key_files_alone_find_and_decode_a_save()
    {
        using var host = new TestHost().WithStorage();
        LocalDataManager.Save(new SaveData { ApplicationVersion = "1.2.3", ExitTime = 70_000 }, immediate: true);

        using var aes = ReadKeyFile(host, "LocalData");
        var path = $"{host.Folders.Private}/LocalData/{Hash(Encrypt(aes, "SaveData"))}";
        var save = Decode(aes, File.ReadAllBytes(path));

        Assert.Equal(("1.2.3", 70_000), ((string?)save["ApplicationVersion"], (decimal?)save["ExitTime"]));

        // Changes with the shipped key, which would part every player from their save.
        Assert.Equal("7a4e5d0125c6d2ce1dd62f1a954a94900c02111caaf2d05547b573e3f68a06f9", Path.GetFileName(path));
    }

    [Fact]
    public void The_key_files_alone_find_and_decode_a_master_file()
    {
        using var host = new TestHost().WithStorage();
        var table = new MasterTable(typeof(ItemMaster));
        var key = TestStorage.Keys.Get(KeyFileManager.KeyType.MasterData);

        using var aes = ReadKeyFile(host, "MasterData");
        var master = Decode(aes, table.Write([Rows.Item(), Rows.Item()], key));

        // Master names are not hashed as save names are; only the two Base64 characters that are
        // awkward in paths and URLs are exchanged.
        Assert.Equal(Encrypt(aes, "Item.master").Replace('+', '-').Replace('/', '_'), table.GetFileName(key));
        Assert.Equal(2, master["records"]!.AsArray().Count);
    }

    private static Aes ReadKeyFile(TestHost host, string keyType)
    {
        var bytes = File.ReadAllBytes($"{host.Folders.Streaming}/Files/{Hash(keyType)}");
        // The whole file is bitwise inverted text. Its pieces are the locked key, the locked IV
        // and the password that unlocks both.
        var pieces = Encoding.UTF8.GetString([.. bytes.Select(value => (byte)~value)]).Split(":*");
        var salt = Convert.FromHexString("3A9F0C6E51B7D28447E1A05C9B3F6D12");
        // Of the 48 bytes the first 32 are the unlocking key and the last 16 its IV.
        var derived = Rfc2898DeriveBytes.Pbkdf2(pieces[2], salt, 64, HashAlgorithmName.SHA1, 48);

        var aes = Aes.Create();
        // The derived key serves only to unlock the real one. The tuple assignment below decrypts
        // both pieces before it stores either; with two separate statements the IV would be
        // unlocked with the wrong key.
        aes.Key = derived[..32];
        (aes.Key, aes.IV) = (Unlock(pieces[0]), Unlock(pieces[1]));
        return aes;

        byte[] Unlock(string piece) => aes.DecryptCbc(Convert.FromBase64String(piece), derived[32..]);
    }

    private static JsonNode Decode(Aes aes, byte[] file) =>
        PlainMessagePack.Read(PlainMessagePack.Decompress(aes.DecryptCbc(file, aes.IV)))!;

    /// <summary>
    /// The fixed IV makes equal names encrypt alike, which is what lets a file be found by its
    /// name.
    /// </summary>
    private static string Encrypt(Aes aes, string text) =>
        Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV));

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
