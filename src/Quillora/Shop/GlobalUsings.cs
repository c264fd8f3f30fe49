global using Quillora.Shop.Offers;
global using Quillora.Shop;
