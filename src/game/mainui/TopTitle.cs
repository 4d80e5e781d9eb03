namespace Module;

/// <summary>A row of up to four resource counters.</summary>
public class TopTitle : OskBehaviour
{
    public void setResType(int resonetype, int restwotype, int resthreetype, int resfourtype, bool isneedchangescale, int edgeAdd) { } // TODO(mainui)

    public TopTitleCell? getResType(int type) => null; // TODO(mainui)
}
