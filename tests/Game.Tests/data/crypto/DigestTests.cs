using Extensions;

namespace Game.Tests.Data;

public sealed class DigestTests
{
    [Fact]
    public void Digests_give_their_published_check_values()
    {
        using var crc16 = new CRC16();

        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", "".GetHash());
        Assert.Equal("cbf43926", "123456789".GetCRC());
        Assert.Equal([0x6F, 0x91], crc16.ComputeHash("123456789"u8.ToArray()));
        Assert.Equal([0x6F, 0x91], crc16.ComputeHash("123456789"u8.ToArray()));
    }
}
