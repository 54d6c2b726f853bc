using Core.GridSystem;

namespace Core.Unit.Component.Cargo;

/// <summary>
/// A cargo hold over a board grid that whoever fills it sets. The hold reports itself full whatever it
/// holds, and announces nothing by itself.
/// </summary>
public class CargoComponent : UnitComponent<CargoConfig>
{
    private Action<CargoComponent>? onCargoChanged;

    public CargoComponent(CargoConfig config)
        : base(config)
    {
    }

    public event Action<CargoComponent>? OnCargoChanged
    {
        add => onCargoChanged += value;
        remove => onCargoChanged -= value;
    }

    public ItemsGrid? ItemsGrid { get; set; }

    public bool IsFull => true;
}
