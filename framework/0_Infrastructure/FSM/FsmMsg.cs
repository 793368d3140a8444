namespace TavrixFrameworkV3;

/// <summary>A state-machine event with its optional parameter map.</summary>
public class FsmMsg<E> where E : struct, Enum
{
    public E evt;
    public EvtParam? evtParams;

    public FsmMsg(E evt) => this.evt = evt;

    public FsmMsg(E evt, EvtParam? evtParams)
    {
        this.evt = evt;
        this.evtParams = evtParams;
    }
}
