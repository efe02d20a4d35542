<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="props" tilewidth="32" tileheight="32" tilecount="16" columns="4">
 <image source="tiles.png" width="128" height="128"/>
 <tile id="5" type="TreasurePickup">
  <properties>
   <property name="gold" type="int" value="25"/>
  </properties>
 </tile>
</tileset>
