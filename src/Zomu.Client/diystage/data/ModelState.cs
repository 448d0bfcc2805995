namespace Zomu.Client.Diystage;

/// <summary>The picture states of a user-made character; each member name doubles as a language key.</summary>
public enum ModelState
{
    Stand = 0,
    Move = 1,
    Attack = 2,
    Eva = 3,
    Hit = 4,
    skill = 5,
    AOE = 6,
    Weak = 7,
    ThreeDTexture = 8,
    Noll = 9,
}
