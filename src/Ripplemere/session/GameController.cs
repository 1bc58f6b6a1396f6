using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Session;

/// <summary>
/// The hub of a play session in the scene "main": the session state, the roster of goldfish, the group
/// timer, the scrolling that keeps the leader near the centre and measures the distance, the pages that
/// pause the game, and the respawn. Its public fields are read and written by the other components of
/// the play scene; scene-supplied references are set when the scene is built.
/// </summary>
public sealed partial class GameController : Component
{
    public enum State
    {
        Ready = 0,
        Play = 1,
        GameOver = 2,
    }

    // Scene-supplied references and settings.
    public GameObject? Block;
    public GameObject? StageBase;
    public GameObject? Enemy;
    public Template? Ripple;
    public GameObject? MainCam;
    public GameObject? MainFishPos;
    public GameObject? RespawnPoint;
    public Template? ExitParticle;
    public Template? WallCrashParticle;
    public Template? vanishParticle;
    public Template? GfishGrow;
    public GameObject? CountGauge;
    public GameObject? AddTimeBt;
    public GameObject? CounterFlush;
    public GameObject? CountTx;

    /// <summary>Scrolling speed in world units per second at full pull.</summary>
    public float ScrollSpeed = 3f;

    /// <summary>Number of goldfish in the roster, leader included.</summary>
    public int GfishAryIndex;
    public bool exit;
    /// <summary>The exit the school is swimming into, while it lives.</summary>
    public GameObject? ExitObj { get => exitObj.Target; set => exitObj = value; }
    private Handle<GameObject> exitObj;

    /// <summary>True when <paramref name="exitObject"/> is the exit the school swims into, even as it is being destroyed.</summary>
    public bool IsExitObj(GameObject exitObject) => exitObj.Names(exitObject);
    public GameObject? UICanvas;
    public Template? Mainmenu;
    public Template? PlainPage;
    public Template? HowToCvs;
    public Template? MenuTipsCvs;
    public int Gnumber;
    public bool stopTime;
    public bool menu_flg;
    public bool[] newPhoto_flg = new bool[50];
    public GameObject? PhotoView;
    public bool PhotoDisplay_flg;

    /// <summary>Distance travelled in this session, in distance units (100 units are one metre as shown).</summary>
    public float mile;
    public float acc_mile;
    public float start_mile;
    public bool howto_flg;
    public int TipsNumber;
    public bool start_flg;
    public bool WallDestory;
    public bool isdead;
    public bool relief;
    public bool dengr_flg;
    public Vector3 DeadPosition;
    public int frogBreak;
    public bool attack_flg;
    public int continu_count;
    public float TouchMile;
    public int ameCount;
    public bool Lm_flg;
    public float Lm_mile;
    public int DiffFishCount;
    public int lose_int;
    public bool jp;
    public bool backToFlg;
    public bool zen_flg;
    public Sprite? Zen_Def;
    public Sprite? Zen_On;
    public Image? Zen_Bt;
    public bool Adjust_flg;
    public float updateMile;
    /// <summary>The goldfish hatched last, while it lives.</summary>
    public GameObject? new_Fish { get => newFish.Target; set => newFish = value; }
    private Handle<GameObject> newFish;
    /// <summary>Room for a school twice the size a player keeps, so that the roster does not grow as eggs hatch in play.</summary>
    private const int SchoolRoom = 64;

    public List<GameObject> Gfish_ary = new(SchoolRoom);
    public List<float> timeElapsed = new(SchoolRoom);

    /// <summary>Follow interval in seconds.</summary>
    public float TimeOut = 0.1f;
    public GameObject? stopObj;
    public bool laitstart;
    public bool start;
    public bool goCount;
    public float eatTime;
    public float WallDestroyTimer;
    public bool gameTimer_flg;
    public float GameTimer;
    public float GameLimit;
    public float DengerTime;
    public float darkmile;
    public int liq_int;
    public float single_mile;
    public int walldestroy_int;
    public bool addTimeFlg = true;
    public bool startTips_flg;
    /// <summary>The leader (or the marker standing in for a lost school), while it lives.</summary>
    public GameObject? main_Fish { get => mainFish.Target; set => mainFish = value; }
    private Handle<GameObject> mainFish;
    public Vector3 gp;
    public State state;
}
