namespace Game;

/// <summary>A record of run bonuses (time, power cap, speed, firing rate, ray length and two module counts).</summary>
public class PlusVo
{
    public int time;
    public int maxml;
    public float speed;
    public float frequency;
    public int raylen;
    public int tj;
    public int jieshou;
}
