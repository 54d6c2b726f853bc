using Engine;

namespace View.Windows;

/// <summary>The picture of a booster on its price button.</summary>
public class BoosterIcon : Behaviour
{
}
