using kq_net;

namespace Purrlieu.Game.Tests.Net;

/// <summary>A message with a body of any size.</summary>
internal sealed class Zeros(int count) : base_message(init_module_c2s.MSG_ID)
{
    public const int HeadSize = 5;

    public override bool encode(PacketStream pack)
    {
        WriteHead(pack);
        pack.write(new byte[count], 0, count);
        return true;
    }
}
