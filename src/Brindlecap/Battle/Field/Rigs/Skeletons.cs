/*
 * Builds the set of animation clips for a unit from two names, its skeleton and its style of
 * attack. Clips puts together the track lists below, in which a track moves one part by curves for
 * turn, offset or stretch. The curves come mostly from Wave for loops, Blow for strikes and Hold
 * for poses, with keys that run from 0 to 1 over the length of the clip. An unknown skeleton or
 * style throws while the clips are being built, not when one is played.
 */
namespace Brindlecap.Battle;

/// <summary>The clips that all units share, by skeleton and by style of attack. Blows land halfway through their clip.</summary>
public static class Skeletons
{
    const string Root = Rig.Root, Body = "body", Head = "head", Tail = "tail", Prop = "prop", Offhand = "offhand";
    const string ArmFront = "armFront", ArmBack = "armBack", LegFront = "legFront", LegBack = "legBack";
    const string WingFront = "wingFront", WingBack = "wingBack";

    /// <summary>
    /// Root is not listed, although clips move it too. CarrierOf links the parts into chains: a
    /// prop follows the front arm, which follows the body, so a turn of the body reaches the prop
    /// as well.
    /// </summary>
    public static IReadOnlyList<string> Parts { get; } =
        [Body, Head, Tail, Prop, Offhand, ArmFront, ArmBack, LegFront, LegBack, WingFront, WingBack];

    /// <summary>The part that carries a part along.</summary>
    public static string? CarrierOf(string part) => part switch
    {
        Body or LegFront or LegBack => null,
        Prop => ArmFront,
        Offhand => ArmBack,
        _ => Body,
    };

    /// <param name="tempo">A factor on the length of the idle clip, so that a crowd does not breathe in step.</param>
    public static Motion[] Clips(string skeleton, string attack, float tempo) =>
    [
        new("Idle", 1.5f * tempo, true, Idle(skeleton)),
        new("Run", 0.5f, true, Run(skeleton)),
        new("Attack", 0.8f, false, [.. Strike(attack), .. Flap(2)]),
        new("Skill_1", 0.9f, false, [.. Strike(attack), .. Flourish, .. Flap(3)]),
        new("Dead", 0.7f, false, Dead(skeleton)) { Opacity = new((0.6f, 1), (1, 0)) },
        new("Stun", 0.9f, true, Stun),
        new("Up", 1, false, Up),
        new("Dash", 0.4f, false, Dash),
    ];

    /// <summary>
    /// A skeleton without a case of its own gets the last one here; it is Run that rejects unknown
    /// names. The flier's root waves by 7 around 7, so it hovers between 0 and 14 and does not sink
    /// below its resting height. The cast on the last case gives the switch its type, which the
    /// bare lists lack.
    /// </summary>
    static Track[] Idle(string skeleton) =>
    [
        new(Head, Turn: Wave(2)),
        new(Tail, Turn: Wave(-6)),
        new(Prop, Turn: Wave(2)),
        .. Flap(skeleton == "flier" ? 3 : 1),
        .. skeleton switch
        {
            "flier" => [new(Root, Y: Wave(7, around: 7)), new(ArmFront, Turn: Wave(5))],
            "blob" => [new(Root, Stretch: Wave(0.06f))],
            "beast" => [new(Body, Stretch: Wave(0.025f))],
            _ => (Track[])[new(Body, Stretch: Wave(0.03f)), new(ArmFront, Turn: Wave(4)), new(ArmBack, Turn: Wave(-5))],
        },
    ];

    /// <summary>
    /// Front and back legs swing by the same amount in opposite directions. The root bobs twice in
    /// a cycle, between 0 and 10, which gives one bob for each step. The blob has no legs to swing
    /// and hops: it squashes, stretches in the air and lands at 0.95, just before the loop starts
    /// again.
    /// </summary>
    static Track[] Run(string skeleton) => skeleton switch
    {
        "flier" => [new(Root, Y: Wave(5, around: 10)), new(Body, Turn: Wave(2, around: -10)), .. Flap(2)],
        "blob" =>
        [
            new(Root, Y: new((0.15f, 0), (0.55f, 24), (0.95f, 0)),
                Stretch: new((0, -0.1f), (0.15f, -0.16f), (0.45f, 0.14f), (1, -0.1f))),
            new(Head, Turn: Wave(5)),
        ],
        "beast" or "biped" =>
        [
            new(Root, Y: Wave(5, cycles: 2, around: 5)),
            new(Body, Turn: Wave(2.5f, around: skeleton == "beast" ? 0 : -5), Stretch: Wave(0.03f, cycles: 2)),
            new(Head, Turn: Wave(-3, cycles: 2)),
            new(LegFront, Turn: Wave(30), X: Wave(7)),
            new(LegBack, Turn: Wave(-30), X: Wave(-7)),
            new(ArmFront, Turn: Wave(skeleton == "beast" ? -28 : -10)),
            new(ArmBack, Turn: Wave(24)),
            new(Tail, Turn: Wave(10, cycles: 2)),
            .. Flap(1),
        ],
        _ => throw new InvalidDataException($"There is no skeleton '{skeleton}'."),
    };

    /// <summary>
    /// Each movement here is a Blow, so the parts hit together at 0.5: 0.4 seconds into Attack and
    /// 0.45 into Skill_1. Flourish brings its leap back to the ground at the same 0.5, so a change
    /// to that key in Blow has to be made there too. A list may hold two tracks for one part, as
    /// the bite does for the head and a skill does for the root.
    /// </summary>
    static Track[] Strike(string attack) =>
    [
        new(Head, Turn: Blow(5, -6)),
        new(Tail, Turn: Blow(-10, 14)),
        .. attack switch
        {
            "swing" =>
            [
                new(Root, X: Blow(-8, 22), Stretch: Blow(0.07f, -0.08f)),
                new(Body, Turn: Blow(10, -12)),
                new(ArmFront, Turn: Blow(38, -34)),
                new(Prop, Turn: Blow(8, -42)),
                new(ArmBack, Turn: Blow(18, -24)),
            ],
            "thrust" =>
            [
                new(Root, X: Blow(-14, 32), Stretch: Blow(-0.06f, 0.02f)),
                new(Body, Turn: Blow(8, -9)),
                new(ArmFront, Turn: Blow(-10, 20), X: Blow(-10, 16)),
                new(Prop, Turn: Blow(-8, -44)),
                new(ArmBack, Turn: Blow(16, -28)),
            ],
            "shoot" =>
            [
                new(Root, X: Blow(4, -12), Stretch: Blow(-0.06f, 0.05f)),
                new(Body, Turn: Blow(-4, 8)),
                new(ArmFront, Turn: Blow(10, -12), X: Blow(5, -4)),
                new(ArmBack, Turn: Blow(-16, 14), X: Blow(-8, 3)),
            ],
            "cast" =>
            [
                new(Root, Y: Blow(0, 10), Stretch: Blow(-0.09f, 0.09f)),
                new(Body, Turn: Blow(7, -6)),
                new(ArmFront, Turn: Blow(-8, 30)),
                new(Prop, Turn: Blow(14, -52)),
                new(ArmBack, Turn: Blow(12, -36)),
            ],
            "bite" => (Track[])
            [
                new(Root, X: Blow(-16, 40), Turn: Blow(8, -6), Stretch: Blow(0.08f, -0.1f)),
                new(Head, Turn: Blow(10, -8), X: Blow(-3, 6)),
                new(ArmFront, Turn: Blow(26, -14)),
            ],
            _ => throw new InvalidDataException($"There is no style of attack '{attack}'."),
        },
    ];

    /// <summary>A crouch and a leap on top of the strike, which make it a skill.</summary>
    static Track[] Flourish =>
    [
        new(Root,
            Y: new((0.14f, 0), (0.36f, 42), (0.5f, 0)),
            Stretch: new((0, 0), (0.14f, -0.18f), (0.32f, 0.14f), (0.54f, -0.14f), (0.8f, 0))),
        new(LegFront, Turn: Blow(-24, 0)),
        new(LegBack, Turn: Blow(24, 0)),
    ];

    /// <summary>
    /// These curves do not return to 0, so the unit stays down while it fades. The body topples to
    /// 84 degrees, bounces back to 74 and settles at 80. The fade starts at 0.6, which is when the
    /// blob has finished flattening and 0.42 seconds into the clip.
    /// </summary>
    static Track[] Dead(string skeleton) => skeleton == "blob"
        ? [new(Root, Stretch: new((0, 0), (0.2f, 0.22f), (0.6f, -0.66f)))]
        :
        [
            new(Root, Turn: new((0, 0), (0.5f, 84), (0.62f, 74), (0.74f, 80)),
                X: new((0, 0), (0.5f, 24)), Y: new((0, 0), (0.22f, 44), (0.5f, 20))),
            new(Head, Turn: new((0, 0), (0.25f, -12), (0.6f, 10))),
            new(ArmFront, Turn: new((0, 0), (0.5f, -36))),
            new(LegFront, Turn: new((0, 0), (0.5f, 34))),
        ];

    /// <summary>
    /// The waves are off centre, so the unit slumps as it sways: the head swings between -14 and 4,
    /// and the stretch stays negative, between -0.07 and -0.03.
    /// </summary>
    static Track[] Stun =>
    [
        new(Root, Turn: Wave(5), Stretch: Wave(0.02f, cycles: 2, around: -0.05f)),
        new(Head, Turn: Wave(-9, around: -5)),
        new(ArmFront, Turn: Wave(4, around: -20)),
    ];

    /// <summary>
    /// A throw into the air: up by 0.3, a slow drift from 130 to 138 at the top, and down at 0.82.
    /// The strongest squash comes just after the landing, at 0.87, so these two keys have to move
    /// together.
    /// </summary>
    static Track[] Up =>
    [
        new(Root,
            Y: new((0, 0), (0.3f, 130), (0.55f, 138), (0.82f, 0)),
            Turn: new((0, 0), (0.45f, 28), (0.82f, 0)),
            Stretch: new((0, 0.18f), (0.4f, 0), (0.78f, 0.08f), (0.87f, -0.22f), (1, 0))),
        new(LegFront, Turn: Wave(30, cycles: 3)),
        new(LegBack, Turn: Wave(-30, cycles: 3)),
        new(ArmBack, Turn: Wave(26, cycles: 3)),
    ];

    /// <summary>
    /// The pose is reached at 0.2 and held until 0.8, which is from 0.08 to 0.32 seconds of this
    /// short clip.
    /// </summary>
    static Track[] Dash =>
    [
        new(Root, Turn: Hold(-20), Y: Hold(14), Stretch: Hold(-0.1f)),
        new(LegFront, Turn: Hold(-36)),
        new(LegBack, Turn: Hold(-28)),
        new(Tail, Turn: Hold(20)),
    ];

    /// <summary>
    /// The wings mirror each other. Beats are counted per clip and not per second: a flier's 2
    /// beats in Run are twice as fast as its 3 in an Idle of 1.5 seconds. Two beats give keys at 0,
    /// 0.25, 0.5, 0.75 and 1, with the front wing at -14, 14, -14, 14 and -14. A whole number of
    /// beats ends where it began, so a looping clip does not jump.
    /// </summary>
    static Track[] Flap(int beats) => [new(WingFront, Turn: Wave(14, beats)), new(WingBack, Turn: Wave(-14, beats))];

    /// <summary>Swings between two extremes and ends as it began.</summary>
    static Curve Wave(float size, int cycles = 1, float around = 0) =>
        new([.. Enumerable.Range(0, 2 * cycles + 1).Select(i => (i / (2f * cycles), around + (i % 2 == 0 ? -size : size)))]);

    /// <summary>A slow wind-up, a fast blow, follow-through and rest.</summary>
    static Curve Blow(float windUp, float blow) => new((0, 0), (0.36f, windUp), (0.5f, blow), (0.64f, blow * 0.85f), (1, 0));

    /// <summary>
    /// Starts and ends at 0, so the pose eases in and out within the clip.
    /// </summary>
    static Curve Hold(float value) => new((0, 0), (0.2f, value), (0.8f, value), (1, 0));
}
